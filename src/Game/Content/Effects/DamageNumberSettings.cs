using System.Numerics;
using Engine.Maths;
using Engine.Tweens;

namespace Content.Effects;

/// <summary>The damage numbers' tuning, read from "Settings/DamageNumbers.json": the damage range their size grows
/// over, their colours and letters, and their pop-up.</summary>
public sealed class DamageNumberSettings
{
    /// <summary>The damage range over which a number's size grows (the middle shows at size 1).</summary>
    public float MinDamage { get; set; } = 4f;
    public float MaxDamage { get; set; } = 24f;

    /// <summary>Ordinary numbers, critical hits, and the shadow under both.</summary>
    public Color TextColor { get; set; } = Color.White;
    public Color CritColor { get; set; } = Color.FromHex("#FFC83D");
    public Color ShadowColor { get; set; } = Color.FromHex("#000000B0");

    /// <summary>The letters' size at size 1, in canvas units, and the shadow's offset.</summary>
    public float FontSize { get; set; } = 60f;
    public float ShadowOffset { get; set; } = 4f;

    /// <summary>The pop-up: its ease, the grow and the shrink (at size 1) in seconds, the drift and its random extra.</summary>
    public Ease Ease { get; set; } = Ease.OutQuad;
    public float ShowDuration { get; set; } = 0.3f;
    public float HideDuration { get; set; } = 0.4f;
    public float MoveX { get; set; }
    public float MoveY { get; set; } = 70f;
    public float RandomDirectionRange { get; set; } = 25f;

    /// <summary>The drift as the view takes it.</summary>
    public Vector2 MoveVector => new(MoveX, MoveY);
}
