using System.Numerics;
using Engine.Assets;
using Engine.Maths;
using Engine.Objects;
using Engine.UI;
using Systems.Weapons.Views;

namespace Content.Characters;

/// <summary>The charges strip a player template carries under its feet: on a world-space canvas, a dark track with one
/// pip per charge (a dim slot that fills bright while the charge is in the magazine) and a marker that runs along the
/// track during a reload. The strip is two units long in its own space and scaled down to the player; its place, size
/// and colours come from "Settings/ChargesPreview.json".</summary>
public static class ChargesPreviewTemplate
{
    /// <summary>The pip template's asset id.</summary>
    public const string PipId = "ChargePip";

    /// <summary>The strip's authored values.</summary>
    public sealed class Settings
    {
        /// <summary>How far below the player's origin the strip sits, in world units.</summary>
        public float Below { get; set; } = 0.4f;
        /// <summary>World units per unit of the strip's own space (the strip is 2 long).</summary>
        public float Scale { get; set; } = 0.42f;
        /// <summary>The pips' height in the strip's space.</summary>
        public float Height { get; set; } = 0.16f;
        public float Border { get; set; } = 0.03f;
        public float SpacingPercent { get; set; } = 0.05f;
        public int SortOrder { get; set; } = 9;
        public Color Track { get; set; } = new(0f, 0f, 0f, 0.55f);
        public Color Empty { get; set; } = new(0.25f, 0.25f, 0.28f, 0.9f);
        public Color Full { get; set; } = new(1f, 0.84f, 0.3f);
        public Color Pointer { get; set; } = Color.White;
    }

    private const float Length = 2f;

    private static Settings? _shipped;

    /// <summary>Registers the pip template (with the player templates).</summary>
    public static void Register()
    {
        var settings = _shipped ??= SettingsFiles.Load("ChargesPreview", () => new Settings());
        AssetRegistry.Register(new Template(PipId, root =>
        {
            root.Name = PipId;
            root.AddComponent<RectTransform>();
            var slot = UIFactory.CreateImage(root.Transform, null, "Slot");
            slot.RectTransform.StretchToParent();
            slot.Color = settings.Empty;
            slot.RaycastTarget = false;
            var fill = UIFactory.CreateImage(root.Transform, null, "Fill");
            fill.RectTransform.StretchToParent();
            fill.Color = settings.Full;
            fill.RaycastTarget = false;
            fill.Type = ImageType.Filled;
            fill.FillMethod = FillMethod.Horizontal;
            fill.FillAmount = 1f;
            root.AddComponent<ChargeElementView>().FillImage = fill;
        }));
    }

    /// <summary>Adds the strip under <paramref name="player"/>.</summary>
    public static WeaponChargesPreview AddTo(GameObject player)
    {
        var settings = _shipped ??= SettingsFiles.Load("ChargesPreview", () => new Settings());
        var root = new GameObject("WeaponChargesPreview", player.Transform);
        var rect = root.AddComponent<RectTransform>();
        float height = settings.Height + 2f * settings.Border;
        rect.SizeDelta = new Vector2(Length + 2f * settings.Border, height);
        root.Transform.LocalPosition = new Vector3(0f, -settings.Below, 0f);
        root.Transform.LocalScale = new Vector3(settings.Scale, settings.Scale, 1f);
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.SortOrder = settings.SortOrder;

        var track = UIFactory.CreateImage(root.Transform, null, "Track", rect.SizeDelta);
        track.Color = settings.Track;
        track.RaycastTarget = false;

        var elements = UIFactory.CreateRect(root.Transform, "Elements", new Vector2(Length, settings.Height));
        var layout = elements.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = true;

        // The marker rides over the pips; its x is its distance from the strip's left end.
        var reload = UIFactory.CreateRect(root.Transform, "Reload", new Vector2(Length, settings.Height));
        var pointer = UIFactory.CreateImage(reload.Transform, null, "ReloadPointer", new Vector2(0.06f, height + 0.06f));
        pointer.Color = settings.Pointer;
        pointer.RaycastTarget = false;
        pointer.RectTransform.Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(0.06f, height + 0.06f));
        pointer.GameObject.SetActive(false);

        var preview = root.AddComponent<WeaponChargesPreview>();
        preview.Canvas = canvas;
        preview.ElementPrefab = AssetRegistry.Get<Template>(PipId);
        preview.HorizontalLayoutGroup = layout;
        preview.ElementsContent = elements;
        preview.ReloadPointer = pointer.RectTransform;
        preview.SpacingPercent = settings.SpacingPercent;
        return preview;
    }
}
