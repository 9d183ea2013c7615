using System.Numerics;
using Content.Screens;
using Engine.Assets;
using Engine.Objects;
using Engine.Text;
using Engine.UI;
using Systems.DamageNumbers;

namespace Content.Effects;

/// <summary>The damage numbers: the number template (an anchor with a scaled child holding the label over its shadow)
/// and the battle HUD's numbers area with its controller, tuned by "Settings/DamageNumbers.json".</summary>
public static class DamageNumberTemplates
{
    /// <summary>The number template's asset id.</summary>
    public const string NumberId = "DamageNumber";

    /// <summary>The settings file.</summary>
    public const string SettingsFile = "DamageNumbers";

    private static readonly Vector2 Center = new(0.5f);
    private static readonly Vector2 LabelSize = new(320f, 100f);

    /// <summary>Adds the numbers' area to the HUD <paramref name="hud"/>, stretched over it and under its widgets (add
    /// it first), with the controller that shows the numbers there; the number template is registered on first use.</summary>
    public static DamageNumberController AddTo(GameObject hud)
    {
        var settings = SettingsFiles.Load(SettingsFile, () => new DamageNumberSettings());
        if (!AssetRegistry.Contains(NumberId))
            AssetRegistry.Register(new Template(NumberId, root => BuildNumber(root, settings)));
        var area = ScreenParts.Child("Damage Numbers", hud);
        var rect = area.GetComponent<RectTransform>()!;
        rect.StretchToParent();
        var controller = area.AddComponent<DamageNumberController>();
        controller.DamageNumberReference = new AssetReference(NumberId);
        controller.MinDamage = settings.MinDamage;
        controller.MaxDamage = settings.MaxDamage;
        controller.TextColor = settings.TextColor;
        controller.CritColor = settings.CritColor;
        controller.Content = rect;
        return controller;
    }

    private static void BuildNumber(GameObject root, DamageNumberSettings settings)
    {
        var main = root.AddComponent<RectTransform>();
        main.Set(Center, Center, Center, Vector2.Zero, Vector2.Zero);
        var inside = ScreenParts.Child("Inside", root).GetComponent<RectTransform>()!;
        inside.Set(Center, Center, Center, Vector2.Zero, LabelSize);
        var shadow = Letters("Shadow", inside.GameObject, settings);
        shadow.Color = settings.ShadowColor;
        shadow.RectTransform.AnchoredPosition = new Vector2(settings.ShadowOffset, -settings.ShadowOffset);
        var label = Letters("Number", inside.GameObject, settings);

        var view = root.AddComponent<DamageNumberView>();
        view.Text = label;
        view.Shadow = shadow;
        view.MainRectTransform = main;
        view.InsideRect = inside;
        view.Ease = settings.Ease;
        view.ShowDuration = settings.ShowDuration;
        view.HideDuration = settings.HideDuration;
        view.MoveVector = settings.MoveVector;
        view.RandomDirectionRange = settings.RandomDirectionRange;
        root.SetActive(false);
    }

    private static Label Letters(string name, GameObject parent, DamageNumberSettings settings)
    {
        var label = ScreenParts.Text(name, parent, settings.FontSize);
        label.RectTransform.Set(Center, Center, Center, Vector2.Zero, LabelSize);
        label.WordWrap = false;
        label.RichText = false;
        return label;
    }
}
