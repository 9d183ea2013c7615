using Characters;
using Engine.Objects;
using Pools.Pool;

namespace Systems.Blood;

/// <summary>One pooled blood splat on the ground: a flip-book that starts over each time the splat is handed out.</summary>
public sealed class BloodView : Component, IPoolObject
{
    /// <summary>The splat's flip-book (it spreads, darkens and fades over the splat's life).</summary>
    public SpriteFrameAnimation? SpriteFrameAnimation { get; set; }

    /// <inheritdoc />
    public void SetParent(Transform parent) => Transform.SetParent(parent, keepWorldPosition: true);

    /// <summary>Starts the flip-book from its first frame and shows the splat.</summary>
    public void OnPull()
    {
        SpriteFrameAnimation?.Reset();
        GameObject.SetActive(true);
    }

    /// <summary>Hides the splat.</summary>
    public void OnPush() => GameObject.SetActive(false);
}
