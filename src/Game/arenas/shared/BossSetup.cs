using Quendra.Data;
using Tornelo.BattleWorld;
using Tornelo.Foundation;
using Tornelo.GameData;

namespace Tornelo.Arenas;

/// <summary>The settings that every boss carries.</summary>
public static class BossSetup
{
    public sealed class BossAppearSetup
    {
        public Node waitPosition = null!;

        /// <summary>Its height is the one the boss fights at, and rises back to after a slam.</summary>
        public Node appearPosition = null!;

        public float appearDuration = 3.5f;
    }

    public sealed class BossGenBallSetup
    {
        /// <summary>They freeze and die with the boss.</summary>
        public List<BaseBallMachine> machines = [];

        /// <summary>In size points: a small ball counts 1, a medium one 1.5 and a big one 2.</summary>
        public int maxActingBall = 3;

        public float V_Start_Y = 1.8f;
        public float V_Start_X_Range = 3;
        public Node ballGenPos = null!;
        public float probabilityBonusBall = 0.15f;
    }

    public sealed class BossGenBallData
    {
        public BallType ballType;
        public int ballMaxHardness = 100;
        public IntRange ballHardness = new(50, 100);
        public IntRange ballSize = new(0, 2);
    }

    public sealed class BossMoveSetup
    {
        /// <summary>The local x of a sweep's left and right end.</summary>
        public Vector2 rangeMoveX = new(-2.4f, 2.4f);

        /// <summary>Seconds from end to end.</summary>
        public float moveDuration = 3.5f;

        public FloatingSin floatMove = null!;
    }
}
