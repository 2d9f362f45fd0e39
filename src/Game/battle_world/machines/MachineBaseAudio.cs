/*
 * Gives machines an audio type that adds nothing to EnemyAudio.
 */
namespace Tornelo.BattleWorld;

public sealed class MachineBaseAudio : EnemyAudio;
