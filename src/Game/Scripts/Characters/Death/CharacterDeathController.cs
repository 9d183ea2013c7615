using System.Numerics;
using Containers;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Time;
using Engine.Tweens;
using Systems.Damage;
using Systems.Hit;
using Systems.Velocity;
using Systems.Upgrades;

namespace Characters.Death;

/// <summary>A character's death with its look: the collider goes off, the main sprites give way to the dissolve sprites,
/// which dissolve over the death's dissolve time while the body slides along the killing hit, and a burst of bones
/// flies off when the bones upgrade is on or the character always bursts.</summary>
public sealed class CharacterDeathController : DefaultDeathController
{
    /// <summary>The shader property the dissolve writes.</summary>
    public static readonly int DissolveAmount = Shader.DissolveAmountId;

    /// <summary>The shader property of the sprite's texture.</summary>
    public static readonly int MainTex = Shader.MainTexId;

    private bool _dissolve;
    private float _dissolveTimer;

    /// <summary>Switched off at death; its object slides along the killing hit during the dissolve.</summary>
    public Collider2D? MainCharacterCollider { get; set; }

    /// <summary>The bone burst.</summary>
    public Template? OnDeathVfxPrefab { get; set; }

    /// <summary>Burst into bones even without the bones upgrade.</summary>
    public bool AlwaysShowOnDeathVfx { get; set; }

    /// <summary>Switch the arrays of renderers instead of the single pair.</summary>
    public bool MultipleRenderers { get; set; }
    public SpriteRenderer[] MainRenderers { get; set; } = [];
    public SpriteRenderer[] DissolveRenderers { get; set; } = [];
    public SpriteRenderer? MainRenderer { get; set; }
    public SpriteRenderer? DissolveRenderer { get; set; }

    /// <summary>The ease of the dying body's slide.</summary>
    public Ease MainEase { get; set; } = Ease.OutQuad;

    /// <summary>The dissolve runs.</summary>
    public bool IsDissolving => _dissolve;

    /// <summary>Seconds the dissolve has run.</summary>
    public float DissolveTimer => _dissolveTimer;

    /// <summary>Stores the id, stops any dissolve and shows the main sprites.</summary>
    public override void Initialize(int id)
    {
        base.Initialize(id);
        _dissolve = false;
        _dissolveTimer = 0f;
        ShowMainRenderers(true);
    }

    public override void Death(DamageInfo info)
    {
        if (IsDead)
        {
            base.Death(info);
            return;
        }
        base.Death(info);

        if (MainCharacterCollider != null)
            MainCharacterCollider.Enabled = false;
        ShowMainRenderers(false);
        _dissolve = true;

        var position = Transform.Position;
        var slider = MainCharacterCollider != null ? MainCharacterCollider.Transform : Transform;
        slider.MoveTo(position + new Vector3(info.DamageVelocity, 0f), DissolveTime).SetEase(MainEase).SetLink(GameObject);

        if ((UpgradesDataContainer.SpecialUpgradesTypes.Contains(SpecialUpgradesType.BonesOnKill) || AlwaysShowOnDeathVfx) && OnDeathVfxPrefab != null)
        {
            var burst = OnDeathVfxPrefab.Instantiate(position, 0f, null);
            Vector2 direction = BodyMath.Direction(info.DamageVelocity);
            if (direction != Vector2.Zero)
                burst.Transform.Right = direction;
        }
    }

    protected override void Update()
    {
        if (!_dissolve)
            return;
        _dissolveTimer += GameTime.DeltaTime;
        float amount = DissolveTime > 0f ? _dissolveTimer / DissolveTime : 1f;
        var block = MaterialPropertyBlockHolder.Block;
        if (MultipleRenderers)
        {
            for (int i = 0; i < DissolveRenderers.Length; i++)
                if (DissolveRenderers[i].GameObject.ActiveInHierarchy)
                    WriteDissolve(block, DissolveRenderers[i], amount);
        }
        else if (DissolveRenderer != null)
        {
            WriteDissolve(block, DissolveRenderer, amount);
        }
    }

    private static void WriteDissolve(MaterialPropertyBlock block, SpriteRenderer renderer, float amount)
    {
        block.SetFloat(DissolveAmount, amount);
        renderer.SetPropertyBlock(block);
        block.Clear();
    }

    private void ShowMainRenderers(bool main)
    {
        if (MultipleRenderers)
        {
            foreach (var renderer in MainRenderers)
                renderer.GameObject.SetActive(main);
            foreach (var renderer in DissolveRenderers)
                renderer.GameObject.SetActive(!main);
        }
        else
        {
            MainRenderer?.GameObject.SetActive(main);
            DissolveRenderer?.GameObject.SetActive(!main);
        }
    }
}
