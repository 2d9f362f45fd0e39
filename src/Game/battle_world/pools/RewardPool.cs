using Tornelo.GameData;

namespace Tornelo.BattleWorld;

public sealed class RewardPool : Component
{
    public List<RewardRes> prefabs = [];

    readonly List<BaseReward> rewards = [];

    public sealed record RewardRes(ItemType type, Func<BaseReward> reward);

    /// <returns>None for an item without a template.</returns>
    public BaseReward? GenReward(ItemType pType, Node? parent)
    {
        if (rewards.Find(reward => !reward.Node.IsActiveSelf && reward.type == pType) is { } idle)
        {
            idle.Node.SetActive(true);
            return idle;
        }

        var template = prefabs.Find(entry => entry.type == pType);
        return template is null ? null : rewards.Adopt(template.reward(), parent ?? Node);
    }

    /// <summary>Bursts every pickup on the field, without any effect on the cannon.</summary>
    public void ClearAllReward()
    {
        foreach (var reward in rewards.Where(reward => reward.Node.IsActiveSelf))
            reward.OnCollected();
    }
}
