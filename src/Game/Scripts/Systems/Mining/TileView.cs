using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tasks;
using Engine.Tweens;
using Extensions;
using Pools.Pool;
using Systems.Damage;
using Systems.Health;
using Systems.Hit;

namespace Systems.Mining;

/// <summary>The pooled object of one solid cell of the mining field: a box collider over the cell, one sprite renderer
/// per drawing layer under a model that punches when hit. Every hit counts as one point whatever its damage; the
/// field removes the block when its points run out.</summary>
public sealed class TileView : Component, ICanBeMined, IHealthController, IPoolObject
{
    /// <summary>Hit points of a whole block.</summary>
    public const float FullHp = 2f;

    private const float PunchTime = 0.15f;
    private const int PunchVibrato = 10;
    private const float PunchElasticity = 1f;
    private static readonly Vector3 PunchStrength = Vector3.One;

    private float _hp = FullHp;
    private float _initialScale = 1f;
    private VoxelData _voxelData;
    private Func<Vector3>? _getModelScale;
    private Action<Vector3>? _setModelScale;

    /// <summary>The collider over the cell (bullets and the pickaxe find the block through it).</summary>
    public Collider2D? Collider2D { get; set; }

    /// <summary>One renderer per drawing layer (ground, ore, spare).</summary>
    public SpriteRenderer[] SpriteRenderers { get; set; } = [];

    /// <summary>The drawn model; it punches on hits and turns to the auto-tile rule's angle.</summary>
    public Transform? ModelContainer { get; set; }

    /// <summary>The cell the block stands on.</summary>
    public Vector2Int Pos;

    /// <summary>What the cell holds.</summary>
    public VoxelData Data { get => _voxelData; set => _voxelData = value; }

    /// <inheritdoc />
    public float Hp { get => _hp; set => _hp = value; }

    /// <inheritdoc cref="ICanBeMined.Color" />
    public Color Color { get; set; } = Color.White;

    /// <inheritdoc />
    public CancellationToken DeadCancellationToken => DestroyCancellationToken;

    /// <inheritdoc />
    public bool IsDead => _hp <= 0f;

    /// <inheritdoc />
    public int ID => GameObject.GetHashCode();

    /// <inheritdoc />
    public bool Penetratible => false;

    /// <inheritdoc />
    public bool HasBlood => false;

    protected override void Awake()
    {
        var model = ModelContainer ?? Transform;
        _initialScale = model.LocalScale.X;
        _getModelScale = () => model.LocalScale;
        _setModelScale = value => model.LocalScale = value;
    }

    /// <summary>Sets what the cell holds, whole hit points and the cell at once.</summary>
    public void SetData(VoxelData data, Vector2Int cell)
    {
        _voxelData = data;
        _hp = FullHp;
        Pos = cell;
    }

    /// <inheritdoc />
    public void Mine(float strength, DamageSourceType source)
    {
        if (_hp <= 0f)
            return;
        _hp -= strength;
        var model = ModelContainer ?? Transform;
        Tween.Kill(model);
        model.LocalScale = new Vector3(_initialScale);
        if (_hp <= 0f)
            _hp = 0f;
        else
            Tween.Punch(_getModelScale!, _setModelScale!, PunchStrength, PunchTime, PunchVibrato, PunchElasticity)
                .SetTarget(model).SetLink(GameObject);
        TileSpawner.OnMine(this, Pos, source);
    }

    /// <summary>A block has no health to give back.</summary>
    public void Heal(float value) { }

    /// <summary>Any hit takes one point: the hit is reported with the value 1, then mined with strength 1.</summary>
    public void TakeDamage(DamageInfo info)
    {
        info.Value = 1f;
        HitProcessor.RaiseTakeDamage(info);
        Mine(1f, info.SourceType);
    }

    /// <summary>Switches every drawing layer off.</summary>
    public void DisableAllLayers()
    {
        for (int i = 0; i < SpriteRenderers.Length; i++)
            SpriteRenderers[i].Enabled = false;
    }

    /// <summary>Shows <paramref name="sprite"/> tinted <paramref name="color"/> on drawing layer <paramref name="layer"/>
    /// and turns the model to <paramref name="angle"/> degrees.</summary>
    public void SetSprite(Sprite sprite, int layer, Color color, float angle)
    {
        var renderer = SpriteRenderers[layer];
        renderer.Enabled = true;
        renderer.Color = color;
        renderer.Sprite = sprite;
        (ModelContainer ?? Transform).LocalAngle = angle;
    }

    /// <summary>Switches the collider off and waits <paramref name="delay"/> seconds of game time.</summary>
    public async Task MineWithDelay(float delay)
    {
        if (Collider2D is not null)
            Collider2D.Enabled = false;
        await Wait.Seconds(delay, DestroyCancellationToken);
    }

    /// <inheritdoc />
    public void SetParent(Transform parent) => Transform.SetParent(parent);

    /// <inheritdoc />
    public void OnPull()
    {
        var model = ModelContainer ?? Transform;
        Tween.Kill(model);
        model.LocalScale = new Vector3(_initialScale);
        GameObject.SetActive(true);
    }

    /// <inheritdoc />
    public void OnPush() => GameObject.SetActive(false);
}
