/*
 * Flies, hits with and retires one pooled shot. SetData must run once the bullet is in place and
 * before AddForce, because it records the start position and wipes the shot state that AddForce
 * then fills with the launch velocity. Step then moves the bullet, ends it beyond its range, calls
 * ProcessDamage and counts its lifetime. Endings go through Deactivate to the pool delegate, or
 * straight to OnPush when there is none. OnPush sets Destroyed back to false, so code that runs
 * after a hit must also look at SystemState.
 */
using System.Numerics;
using Containers;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Time;
using Pools.Pool;
using Systems.Bullets;
using Systems.Health;
using Systems.Stats;
using Systems.Weapons.Controllers;
using Systems.Weapons.Data;

namespace Systems.Weapons.Bullets;

/// <summary>A pooled player bullet that does not use engine physics: the bullet system moves it, and it checks its
/// range, hits and lifetime itself.</summary>
public class BaseBullet : Component, IBullet, IPoolObject
{
    public static readonly int ColorID = Shader.ColorId;
    public static readonly int TextureID = Shader.MainTexId;
    /// <summary>
    /// Shared by the bullets that colour themselves, so ApplyColor has to empty it after each use
    /// or one renderer's values would leak into the next.
    /// </summary>
    private static readonly MaterialPropertyBlock Block = new();

    /// <summary>Hit radius at scale 1.</summary>
    public float BulletRadiusSetting { get; set; } = 1f;
    public Transform? Model { get; set; }
    public SpriteRenderer? Renderer { get; set; }
    public TrailRenderer? TrailRenderer { get; set; }
    public bool TrailChangeColor { get; set; } = true;
    public bool Rotate { get; set; }
    public float RotationSpeed { get; set; }
    public float TrailWidthMult { get; set; } = 0.5f;

    private Vector2 _previousModelDirection;

    public Vector2 Velocity;
    public float BulletRadius;
    public RangeWeaponData RangeWeaponData;
    public LayerMask CharactersMask;
    public bool Destroyed;
    public Vector2 StartedPosition;
    public DoDamageDelegate? DoDamageAction;
    public float LifeTime;
    public PushToPoolDelegate<BaseBullet>? PushToPoolAction;
    /// <summary>
    /// IDs of targets already damaged, so that a target overlapped for several steps is damaged
    /// once. While this is null ProcessDamage deals no damage, though a hit can still end the
    /// bullet.
    /// </summary>
    public HashSet<int>? HittedEnemies;
    public RuntimeBulletData RuntimeData;

    internal BulletSystemState SystemState;
    internal int SystemIndex = -1;

    public virtual void SetParent(Transform parent) => Transform.SetParent(parent);

    public virtual void SetData(RangeWeaponData rangeWeaponData, LayerMask charactersMask, DoDamageDelegate doDamageAction,
        PushToPoolDelegate<BaseBullet> pushToPoolAction)
    {
        StartedPosition = Transform.Position2D;
        RangeWeaponData = rangeWeaponData;
        CharactersMask = charactersMask;
        DoDamageAction = doDamageAction;
        PushToPoolAction = pushToPoolAction;
        ApplyColor();
        RuntimeData = default;
        LifeTime = 0f;
        float size = StatsContainer.GetStatValue(StatType.BulletSize);
        var model = Model ?? Transform;
        model.LocalScale = new Vector3(size);
        // The hit circle grows with the drawn size: a setting of 0.5 and a size stat of 1.5 give a
        // radius of 0.75.
        BulletRadius = BulletRadiusSetting * size;
        if (TrailRenderer != null)
            TrailRenderer.StartWidth = size * TrailWidthMult;
    }

    public virtual void AddForce(Vector2 force)
    {
        Velocity += force;
        // Normalizing a zero vector gives NaN, so a bullet slower than about 0.00001 keeps its
        // facing.
        if (Velocity.LengthSquared() > 1e-10f)
            (Model ?? Transform).Right = Vector2.Normalize(Velocity);
        // Stores the whole sum, not just this force; the boomerang scales this value on every
        // step.
        RuntimeData.InitialVelocity = Velocity;
    }

    /// <summary>One step from the bullet system. A bullet returned to its pool during the step ends the step there.</summary>
    internal void Step(float deltaTime, bool spiral, Vector2 player, float turn)
    {
        ref readonly var data = ref RangeWeaponData;
        Vector2 v = Velocity;
        var transform = Transform;
        Vector3 p = transform.Position;

        if (data.Bumerang)
        {
            // Share of the life already flown, from 0 to 1; without a positive lifetime it counts
            // as fully flown. LifeTime advances only under HasLifeTime below.
            float f = data.BulletLifeTime > 0f ? LifeTime / data.BulletLifeTime : 1f;
            float factor = data.BumerangCurve?.Evaluate(f) ?? 1f;
            // Scaled from the launch velocity rather than the current one, so the curve's factor
            // does not compound from step to step.
            v = RuntimeData.InitialVelocity * factor;
            Velocity = v;
            if (f > 0.5f && !RuntimeData.BumerangInvertHappen)
            {
                RuntimeData.BumerangInvertHappen = true;
                // Lets the way back damage the same targets again. PenetrateCount is not reset, so
                // both legs draw on one penetration allowance.
                HittedEnemies?.Clear();
            }
        }

        if (spiral)
        {
            Vector2 direction = BulletsSystem.SpiralDirection(v, new Vector2(p.X, p.Y), player, turn);
            // The spiral changes the heading and keeps the speed.
            v = direction * v.Length();
            Velocity = v;
            if (direction != Vector2.Zero)
                transform.Up = direction;
        }

        // Heavier bullets cover less ground: velocity 100, a step of 0.02, simulation speed 1 and
        // mass 2 move it 1 unit. A mass of zero or less holds it in place instead of dividing by
        // zero.
        float scale = data.Mass > 0f ? deltaTime * data.SimulationSpeed / data.Mass : 0f;
        var position = new Vector2(p.X + v.X * scale, p.Y + v.Y * scale);
        transform.Position = new Vector3(position, 0f);

        if (Destroyed)
            return;
        // Straight-line distance from the start, not path length, so a curving or returning bullet
        // can fly further than this in total.
        if (Vector2.Distance(StartedPosition, position) > data.MaxShootDistance)
        {
            Deactivate();
            return;
        }
        ProcessDamage();
        // Destroyed alone is not enough here: a bullet pushed back during the hit has had it reset
        // to false, and going on would age a pooled bullet.
        if (SystemState != BulletSystemState.Live || Destroyed)
            return;
        if (data.HasLifeTime)
        {
            // Counted after the damage check, so the last step can still hit. SimulationSpeed does
            // not affect it.
            LifeTime += deltaTime;
            if (LifeTime >= data.BulletLifeTime)
                Deactivate();
        }
    }

    public virtual void ProcessDamage()
    {
        if (Destroyed)
            return;
        var buffer = BulletsSystem.HitBuffer;
        var position = Transform.Position2D;
        int count = Physics2D.OverlapCircle(position, BulletRadius, buffer, CharactersMask);
        // Read at the moment of impact, and skipped when nothing overlaps.
        float damage = count > 0 ? StatsContainer.GetStatValue(StatType.BulletDamage) : 0f;
        float penetration = count > 0 ? StatsContainer.GetStatValue(StatType.Penetration) : 0f;
        for (int i = 0; i < count; i++)
        {
            var health = buffer[i].GetCachedComponent<IHealthController>();
            if (health is null)
                continue;
            if (HittedEnemies is not null && HittedEnemies.Add(health.ID))
            {
                DoDamageAction?.Invoke(health, damage, position, Velocity);
                RuntimeData.PenetrateCount++;
            }
            // With penetration 1, the first penetrable target raises the count to 1 and the bullet
            // flies on; the second raises it to 2 and ends it. With penetration 0 the first
            // damaged target ends it.
            if (!health.Penetratible || penetration < RuntimeData.PenetrateCount)
            {
                // Set before OnExplode so that a nested ProcessDamage call returns at once.
                Destroyed = true;
                OnExplode();
                break;
            }
            // The damage callback may have taken the bullet out of the system; the remaining
            // overlaps must then not be hit.
            if (SystemState != BulletSystemState.Live)
                break;
        }
        // Drops the collider references from the shared buffer, on the early exits from the loop
        // too.
        Array.Clear(buffer, 0, count);
    }

    public virtual void OnPull()
    {
        TrailRenderer?.Clear();
        GameObject.SetActive(true);
        Velocity = Vector2.Zero;
    }

    public virtual void OnPush()
    {
        // Resets what the next shot would otherwise inherit; Velocity is zeroed in OnPull and the
        // rest in SetData.
        LifeTime = 0f;
        Destroyed = false;
        GameObject.SetActive(false);
        BulletsSystem.RemoveBullet(this);
    }

    /// <summary>
    /// Runs when a hit ends the bullet. Running out of range or lifetime calls Deactivate directly,
    /// so an override here does not see those endings.
    /// </summary>
    public virtual void OnExplode() => Deactivate();

    public virtual void Deactivate()
    {
        if (PushToPoolAction is { } push)
            push(this);
        else
            OnPush();
    }

    /// <summary>
    /// Covers a bullet destroyed without having been pushed to its pool.
    /// </summary>
    protected override void OnDestroy() => BulletsSystem.RemoveBullet(this);

    protected override void LateUpdate()
    {
        var model = Model;
        if (model is null)
            return;
        float dt = GameTime.DeltaTime;
        if (Rotate)
        {
            model.Angle += RotationSpeed * dt;
            return;
        }
        // A stopped bullet has no heading, so the model keeps its last one.
        Vector2 target = Velocity.LengthSquared() > 1e-10f ? Vector2.Normalize(Velocity) : _previousModelDirection;
        // Closes a share of the gap each frame: 20% at 0.02 seconds, all of it from 0.1 seconds
        // up.
        Vector2 eased = Vector2.Lerp(_previousModelDirection, target, Math.Clamp(dt * 10f, 0f, 1f));
        // Blending opposite directions can cancel out to almost nothing, which gives no usable
        // facing.
        if (eased.LengthSquared() >= 1e-10f)
            model.Right = eased;
        _previousModelDirection = eased;
    }

    private void ApplyColor()
    {
        var color = RuntimeDataContainer.BulletsColor;
        if (color is null || Renderer is null)
            return;
        if (color.Material is { } material)
            Renderer.Material = material;
        if (color.UseCustomShaderProperties)
            WriteProperties(color.ShaderProperties);
        else
            Block.SetColor(ColorID, color.Color);
        WriteSpriteTexture(Renderer);
        Renderer.SetPropertyBlock(Block);
        // Empties the block so the trail does not receive the sprite's texture and properties.
        Block.Clear();
        if (!TrailChangeColor || TrailRenderer == null)
            return;
        if (color.Material is { } trailMaterial)
            TrailRenderer.Material = trailMaterial;
        // The trail always takes the plain colour; custom properties are written over it.
        Block.SetColor(ColorID, color.Color);
        if (color.UseCustomShaderProperties)
            WriteProperties(color.ShaderProperties);
        TrailRenderer.SetPropertyBlock(Block);
        Block.Clear();
    }

    private static void WriteSpriteTexture(SpriteRenderer renderer)
    {
        if (renderer.Sprite is { } sprite)
            Block.SetTexture(TextureID, sprite.Texture);
    }

    private static void WriteProperties(IReadOnlyList<Settings.ShaderPropertyData> properties)
    {
        for (int i = 0; i < properties.Count; i++)
        {
            var property = properties[i];
            if (property.IsColor)
                Block.SetColor(property.PropertyKey, property.Color);
            else
                Block.SetFloat(property.PropertyKey, property.Value);
        }
    }
}
