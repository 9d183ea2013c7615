using Engine.Objects;

namespace Characters;

/// <summary>What killing this character is worth: its authored kind and default experience, and the experience rolled
/// when it was spawned.</summary>
public sealed class KillReward : Component
{
    private EnemyInfo _runtimeInfo;

    /// <summary>The authored kind and default experience.</summary>
    public EnemyInfo AuthoredReward { get; set; }

    /// <summary>The rolled reward; the authored one while nothing was rolled (the rolled experience is 0).</summary>
    public EnemyInfo Reward => _runtimeInfo.Expirience == 0f ? AuthoredReward : _runtimeInfo;

    /// <summary>Rolls the experience of <paramref name="rewardData"/> into the authored kind.</summary>
    public void SetReward(EnemyRewardData rewardData) => _runtimeInfo = AuthoredReward with { Expirience = rewardData.Exp };
}
