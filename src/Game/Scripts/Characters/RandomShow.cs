using Engine.Objects;
using Engine.Randomness;

namespace Characters;

/// <summary>Shows its target on a coin flip each time it is switched on (an optional hat, a scar).</summary>
public sealed class RandomShow : Component
{
    /// <summary>The object shown or hidden.</summary>
    public GameObject? Target { get; set; }

    protected override void OnEnable()
    {
        if (Target != null && Target.IsAlive)
            Target.SetActive(GameRandom.Value > 0.5f);
    }
}
