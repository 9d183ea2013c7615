using System.Numerics;
using Engine.Art;
using Engine.Assets;
using Engine.Objects;
using Engine.Text;
using Engine.UI;
using UI.Core.Settings;
using UI.Modules.UI;
using UI.Modules.UI.Buttons;
using UI.Modules.UI.Popups.ChooseLevelPopup;

namespace Content.Screens;

/// <summary>The level chooser's template: an item list popup with a cell per level, Play in place of Choose and no
/// Buy, and above Play the difficulty line over its down and up buttons.</summary>
internal static class ChooseLevelPopup
{
    /// <summary>The template's asset id.</summary>
    public const string Id = "ChooseLevelPopup";

    /// <summary>The cell template's asset id.</summary>
    public const string CellId = "ChooseLevelItem";

    private const float StepSize = 100f;

    /// <summary>Registers the cell and the popup's templates.</summary>
    public static void Register(AnimatedButtonSettings buttons) =>
        ItemListParts.Register<ChooseLevelPopupView, ChooseLevelPopupModel, BaseInventoryItemView>(Id, CellId, buttons, "Levels",
            ItemListParts.ChooserSize, "Play", withBuy: false, (view, body) => AddDifficulty(view, body, buttons));

    // The difficulty line over its down and up buttons, above Play; the line is the body's description label.
    private static void AddDifficulty(ChooseLevelPopupView view, ItemListParts.Body body, AnimatedButtonSettings buttons)
    {
        var raycaster = view.Raycaster!;
        float bottom = ItemListParts.ActionSize.Y + 18f;
        var row = ScreenParts.Area("Difficulty", body.Actions, new Vector2(0.5f, 0f), new Vector2(0f, bottom),
            new Vector2(ItemListParts.ActionSize.X, StepSize)).GameObject;
        var down = Step("Down", row, new Vector2(0f, 0.5f), Vector2.Zero, 180f, buttons, raycaster);
        var up = Step("Up", row, new Vector2(1f, 0.5f), Vector2.Zero, 0f, buttons, raycaster);
        var line = body.Description;
        line.Transform.SetParent(body.Actions.Transform, keepWorldPosition: false);
        line.Color = UiTheme.Text;
        line.FontSize = 36f;
        line.WordWrap = false;
        line.Overflow = TextOverflow.Ellipsis;
        line.HorizontalAlignment = HorizontalAlignment.Center;
        line.VerticalAlignment = VerticalAlignment.Middle;
        ScreenParts.Place(line.GameObject, new Vector2(0.5f, 0f), new Vector2(0f, bottom + StepSize + 10f),
            new Vector2(ItemListParts.ActionSize.X, 60f));
        view.BindDifficulty(down, up);
    }

    private static SimpleAnimatedButton Step(string name, GameObject row, Vector2 anchor, Vector2 position, float angle,
        AnimatedButtonSettings buttons, GraphicRaycaster raycaster)
    {
        var button = ScreenParts.Button(name, row, UiTheme.SecondaryLooks, anchor, position, new Vector2(StepSize), buttons, raycaster);
        var arrow = ScreenParts.Icon("Arrow", button.GameObject, IconKind.Arrow, UiTheme.Text, new Vector2(0.5f), new Vector2(0f, 4f), 56f);
        arrow.RectTransform.Pivot = new Vector2(0.5f);
        arrow.RectTransform.LocalAngle = angle;
        return button;
    }
}
