using System.Numerics;
using Content.Screens;
using Engine.Maths;
using Engine.UI;
using LevelController;

namespace Content.Levels;

/// <summary>The experience bar at the foot of the battle HUD: a dark strip filled from the left in the experience
/// colour, with the player level in a badge at its left end.</summary>
internal static class ExperienceBar
{
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Color Fill = Color.FromHex("#3FB8F5");

    /// <summary>Adds the bar to the HUD <paramref name="hud"/> and gives its parts to <paramref name="experience"/>.</summary>
    public static void AddTo(Canvas hud, ExpirienceController experience)
    {
        var root = hud.GameObject;
        var strip = ScreenParts.Panel("Experience", root, UiTheme.DarkPanel, Bottom, new Vector2(40f, 24f), new Vector2(1200f, 46f)).GameObject;
        var fill = ScreenParts.Child("Fill", strip).AddComponent<Image>();
        fill.Color = Fill;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        fill.RectTransform.StretchToParent(8f, 8f, 8f, 8f);
        var badge = ScreenParts.Panel("Level", strip, UiTheme.Panel, new Vector2(0f, 0.5f), new Vector2(-70f, 0f), new Vector2(90f, 90f));
        badge.RectTransform.Pivot = new Vector2(0.5f);
        var number = ScreenParts.Text("Number", badge.GameObject, 46f);
        number.WordWrap = false;
        number.RectTransform.StretchToParent(0f, 0f, 0f, 6f);
        experience.ExpFillImage = fill;
        experience.LevelNumberText = number;
    }
}
