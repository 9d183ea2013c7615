using System.Numerics;
using Characters;
using Characters.Death;
using Engine.Assets;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Characters;
using Systems.Boss;
using Systems.Damage;
using Systems.Health;
using Systems.Mining;
using Systems.Statuses;
using Systems.Velocity;

namespace Game.Tests.Systems.Boss;

/// <summary>A worm segment made in code and registered as a template, so segments can be made from it as the game
/// makes them: a body of mass 2 on the enemies' layer, statuses, health with its death, reward, a pickaxe over the
/// block layer, the three looks and the segment itself (eating lighter enemies on the enemies' layer).</summary>
public static class WormKit
{
    public const string TemplateId = "Test_Worm";
    public const int EnemiesLayer = 3;
    public const int BlocksLayer = 8;
    public const float Mass = 2f;

    public static void Register() => AssetRegistry.Register(new Template(TemplateId, Build));

    /// <summary>A head at <paramref name="position"/>.</summary>
    public static WormFragment NewHead(Vector3 position) =>
        AssetRegistry.Get<Template>(TemplateId).Instantiate(position).GetComponent<WormFragment>()!;

    /// <summary>A worm of <paramref name="segments"/> built by its action and initialized, as the spawner does.</summary>
    public static List<WormFragment> NewWorm(Vector3 position, int segments, float hp = 10f)
    {
        var head = NewHead(position);
        head.SetHp(hp);
        new global::Characters.Actions.WormSegmentsAction(segments).ExecuteActionAsync(head);
        head.Initialize(default);
        return new[] { head }.Concat(head.NextWormFragments).ToList();
    }

    private static void Build(GameObject root)
    {
        root.Layer = EnemiesLayer;
        root.AddComponent<CircleCollider2D>().Radius = 0.4f;
        var body = root.AddComponent<VelocityController>();
        body.ChangeMass(Mass);
        var statuses = root.AddComponent<StatusesController>();
        var reward = root.AddComponent<KillReward>();
        reward.AuthoredReward = new EnemyInfo(EnemyType.Enemy, 1f);
        var death = root.AddComponent<CharacterDeathController>();
        death.StatusesController = statuses;
        death.KillReward = reward;
        death.DissolveTime = 0.5f;
        var health = root.AddComponent<CharacterHealth>();
        health.DeathController = death;
        var pickaxe = root.AddComponent<PickaxeController>();
        pickaxe.BlocksLayerMask = LayerMask.FromLayer(BlocksLayer);
        pickaxe.SearchRange = 1f;
        pickaxe.Enabled = false;
        var model = new GameObject("Model", root.Transform);
        var segment = root.AddComponent<WormFragment>();
        segment.VelocityController = body;
        segment.Statuses = statuses;
        segment.Health = health;
        segment.KillReward = reward;
        segment.Pickaxe = pickaxe;
        segment.IsBrain = true;
        segment.HeadContainer = new GameObject("Head", model.Transform);
        segment.BodyContainer = new GameObject("Body", model.Transform);
        segment.TailContainer = new GameObject("Tail", model.Transform);
        segment.TailContainer.SetActive(false);
        var mouth = new GameObject("Mouth", root.Transform);
        mouth.Transform.LocalPosition = new Vector3(0.6f, 0f, 0f);
        segment.EatOrigin = mouth.Transform;
        segment.EatMask = LayerMask.FromLayer(EnemiesLayer);
        segment.EatRadius = 0.5f;
        segment.CanEat = true;
        segment.EatingDuration = 1f;
        segment.EatingScaleDistance = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        segment.DisableBrainMask = StatusType.Root;
        death.ComponentsToDisable.Add(segment);
    }

    /// <summary>A block on the block layer that counts what it is mined with.</summary>
    public sealed class Block : Component, ICanBeMined
    {
        public float Mined { get; private set; }
        public void Mine(float strength, DamageSourceType source) => Mined += strength;
        public float Hp => 1f;
        public Color Color => Color.White;

        public static Block At(Vector2 position)
        {
            var go = new GameObject("block") { Layer = BlocksLayer };
            go.Transform.Position = new Vector3(position, 0f);
            go.AddComponent<BoxCollider2D>().Size = Vector2.One;
            return go.AddComponent<Block>();
        }
    }
}
