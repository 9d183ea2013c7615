using Containers;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Time;
using Engine.Tweens;
using Systems.Damage;

namespace Systems.Mining;

/// <summary>Mines every block within reach at a fixed tick (on the player and on the worm). With
/// <see cref="Animated"/>, a tick that mined something swings the pickaxe half a turn, alternately forward and back, and
/// throws chips in the colour of the last block mined. Ticks in update.</summary>
public sealed class PickaxeController : Component
{
    /// <summary>Seconds of one swing.</summary>
    public const float SwingTime = 0.25f;

    private float _timer;
    private bool _animateForward = true;
    private Color _minedColor = Color.White;
    private Tween _swing;
    private Func<float>? _getAngle;
    private Action<float>? _setAngle;
    private Action? _hidePickaxe;

    /// <summary>Where the reach is measured from; the pickaxe's own object when unset.</summary>
    public Transform? CastOrigin { get; set; }

    /// <summary>Layers of the blocks.</summary>
    public LayerMask BlocksLayerMask { get; set; }

    /// <summary>Reach in world units.</summary>
    public float SearchRange { get; set; } = 2f;

    /// <summary>Seconds between two ticks.</summary>
    public float Tick { get; set; } = 0.5f;

    /// <summary>Hit points one tick takes off each block in reach.</summary>
    public float Strength { get; set; } = 1f;

    /// <summary>Whether ticks that mine something swing the pickaxe.</summary>
    public bool Animated { get; set; }

    /// <summary>Who the mining counts as (only the player's pickaxe collects ore).</summary>
    public DamageSourceType DamageSourceType { get; set; } = DamageSourceType.PlayerPickaxe;

    /// <summary>The swung pickaxe, shown only during a swing.</summary>
    public Transform? RotationTarget { get; set; }

    /// <summary>The chips thrown by a swing.</summary>
    public ParticleSystem? ParticleSystem { get; set; }

    /// <summary>The swung pickaxe's resting angle in degrees.</summary>
    public float StartAngle { get; set; }

    /// <summary>Degrees of one swing.</summary>
    public float RotationStrength { get; set; } = 180f;

    /// <summary>The colour of the last block mined (the chips take it).</summary>
    public Color MinedColor => _minedColor;

    /// <summary>The next swing turns forward (by +<see cref="RotationStrength"/>).</summary>
    public bool AnimateForward => _animateForward;

    protected override void Start()
    {
        if (RotationTarget is { } target)
        {
            _getAngle = () => target.LocalAngle;
            _setAngle = value => target.LocalAngle = value;
            _hidePickaxe = () => target.GameObject.SetActive(false);
            if (Animated)
                target.LocalAngle = StartAngle;
        }
    }

    protected override void Update()
    {
        _timer += GameTime.DeltaTime;
        if (_timer < Tick)
            return;
        ProcessTick(Strength);
        _timer = 0f;
    }

    /// <summary>Mines every block within reach with <paramref name="strength"/>; returns whether any was mined.</summary>
    public bool ProcessTick(float strength)
    {
        var origin = (CastOrigin ?? Transform).Position2D;
        var buffer = PhysicsArrayContainer.Colliders;
        int count = Physics2D.OverlapCircle(origin, SearchRange, buffer, BlocksLayerMask);
        bool mined = false;
        for (int i = 0; i < count; i++)
        {
            if (buffer[i].GetCachedComponent<ICanBeMined>() is not { } block)
                continue;
            // Read before mining: a block that breaks goes back to its pool at once.
            _minedColor = block.Color;
            block.Mine(strength, DamageSourceType);
            mined = true;
        }
        Array.Clear(buffer, 0, count);
        if (mined && Animated)
            Swing();
        return mined;
    }

    private void Swing()
    {
        if (ParticleSystem is { } chips)
        {
            chips.StartColor = _minedColor;
            chips.Play();
        }
        if (RotationTarget is not { } target || _getAngle is null)
            return;
        target.GameObject.SetActive(true);
        if (_swing.IsActive)
            _swing.Complete();
        float turn = _animateForward ? RotationStrength : -RotationStrength;
        _swing = Tween.To(_getAngle, _setAngle!, target.LocalAngle + turn, SwingTime)
            .SetTarget(target).SetLink(GameObject).OnComplete(_hidePickaxe!);
        _animateForward = !_animateForward;
    }
}
