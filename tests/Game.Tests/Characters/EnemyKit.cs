using System.Numerics;
using Characters;
using Characters.Death;
using Engine.Art;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Systems.Health;
using Systems.Statuses;
using Systems.Velocity;

namespace Game.Tests.Characters;

/// <summary>A bare enemy made in code: body, statuses, health, reward, death with a main and a dissolve sprite, and
/// its proxy. The template builders add movement, contact damage and looks on top of the same parts.</summary>
public sealed class EnemyKit
{
    public const string BurstId = "Test_BoneBurst";

    public EnemyKit(Vector3 position, float dissolveTime = 0.5f, EnemyType type = EnemyType.Enemy)
        : this(new GameObject("enemy"), dissolveTime, type)
    {
        Root.Transform.Position = position;
    }

    /// <summary>Builds the enemy on <paramref name="root"/> (a template's root, for one).</summary>
    public EnemyKit(GameObject root, float dissolveTime = 0.5f, EnemyType type = EnemyType.Enemy)
    {
        Root = root;
        Collider = Root.AddComponent<CircleCollider2D>();
        Collider.Radius = 0.5f;
        Body = Root.AddComponent<VelocityController>();
        Statuses = Root.AddComponent<StatusesController>();
        Reward = Root.AddComponent<KillReward>();
        Reward.AuthoredReward = new EnemyInfo(type, 1f);
        Main = new GameObject("Main", Root.Transform).AddComponent<SpriteRenderer>();
        Dissolve = new GameObject("Dissolve", Root.Transform).AddComponent<SpriteRenderer>();
        Death = Root.AddComponent<CharacterDeathController>();
        Death.StatusesController = Statuses;
        Death.KillReward = Reward;
        Death.DissolveTime = dissolveTime;
        Death.MainCharacterCollider = Collider;
        Death.MainRenderer = Main;
        Death.DissolveRenderer = Dissolve;
        Death.OnDeathVfxPrefab = BurstTemplate;
        Health = Root.AddComponent<CharacterHealth>();
        Health.DeathController = Death;
        Proxy = Root.AddComponent<CharacterProxy>();
        Proxy.VelocityController = Body;
        Proxy.StatusesController = Statuses;
        Proxy.CharacterHealth = Health;
        Proxy.DeathController = Death;
        Proxy.KillReward = Reward;
    }

    /// <summary>A one-sprite bone burst.</summary>
    public static Template BurstTemplate { get; } = new(BurstId, root =>
        root.AddComponent<OnDeathEffectController>().Sprites.Add(Sprite.Create(new Texture(new PixelBuffer(2, 2), name: "bone"), name: "bone")));

    public GameObject Root { get; }
    public CircleCollider2D Collider { get; }
    public VelocityController Body { get; }
    public StatusesController Statuses { get; }
    public KillReward Reward { get; }
    public SpriteRenderer Main { get; }
    public SpriteRenderer Dissolve { get; }
    public CharacterDeathController Death { get; }
    public CharacterHealth Health { get; }
    public CharacterProxy Proxy { get; }

    /// <summary>Spawns it as the wave spawner does: hit points, then the reward and the id.</summary>
    public EnemyKit Spawn(float hp = 10f, EnemyRewardData reward = default)
    {
        Proxy.SetHp(hp);
        Proxy.Initialize(reward);
        return this;
    }
}
