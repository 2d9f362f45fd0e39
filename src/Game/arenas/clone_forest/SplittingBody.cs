using Mirkan.Common;
using Tornelo.BattleWorld;

namespace Tornelo.Arenas;

/// <summary>A bat's body: it splits into a red and a blue clone, and is whole again where they meet.</summary>
public sealed class SplittingBody
{
    /// <summary>A sibling of the clones, hidden while they fly.</summary>
    public required Node realForm;

    public required Arena02BatClone redClone;
    public required Arena02BatClone blueClone;
    public required AudioClip splitSE;
    public required AudioClip mergeSE;

    /// <summary>Seconds from the clones' meeting until the body acts.</summary>
    public float mergeDuration = 1.5f;

    /// <summary>Seconds for which the body then releases balls.</summary>
    public float splitDuration = 3.5f;

    /// <summary>After a merge the red clone flies on the way it came; otherwise a coin decides.</summary>
    public bool keepCloneDirect = true;

    /// <summary>Red x less blue x, when they last differed.</summary>
    float lastRedVsBlue = 1;

    public bool isRedMoveLeftBeforeMerge { get; private set; }

    public void Split(bool redMoveLeft, EnemyAudio audio)
    {
        audio.PlaySE(splitSE);
        realForm.SetActive(false);
        SendOff(redClone, redMoveLeft);
        SendOff(blueClone, !redMoveLeft);
        lastRedVsBlue = redMoveLeft ? -1 : 1;
    }

    /// <summary>For each frame of the clones' flight. Once they have passed, they stop and the body is back.</summary>
    public bool TryMerge(EnemyAudio audio)
    {
        var redVsBlue = redClone.localX - blueClone.localX;
        var passed = redVsBlue * lastRedVsBlue < 0;
        if (redVsBlue != 0)
            lastRedVsBlue = redVsBlue;
        if (!passed)
            return false;

        isRedMoveLeftBeforeMerge = keepCloneDirect ? redClone.IsMoveLeft : URandUtils.R_Bool;
        redClone.CollectAura();
        blueClone.CollectAura();
        realForm.LocalX = (redClone.localX + blueClone.localX) / 2;
        realForm.SetActive(true);
        audio.PlaySE(mergeSE);
        return true;
    }

    public void HideClones()
    {
        redClone.Node.SetActive(false);
        blueClone.Node.SetActive(false);
    }

    void SendOff(Arena02BatClone clone, bool toLeft)
    {
        clone.Node.LocalX = realForm.LocalX;
        clone.Node.SetActive(true);
        clone.StartMove(toLeft);
    }
}
