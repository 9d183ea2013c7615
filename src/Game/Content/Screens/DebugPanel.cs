using System.Numerics;
using Engine.Art;
using Engine.Objects;
using Engine.UI;
using Systems.CheatsSystem;
using UI.Modules.UI.Buttons;

namespace Content.Screens;

/// <summary>The debug panel on the main menu, shown only in debug mode: a column of small buttons down the left edge
/// under the hidden gate — all unlocked (with its lit mark), clear saves, the mobile ad tools (test ads with its lit
/// mark, reset consent, ad inspector) and the leaderboard tools (add score, the games service's view).</summary>
internal static class DebugPanel
{
    private const float ButtonWidth = 360f;
    private const float ButtonHeight = 66f;
    private const float Spacing = 10f;
    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>Builds the panel under <paramref name="parent"/>, inactive, and the component on
    /// <paramref name="parent"/> that keeps it in step with debug mode; returns the panel.</summary>
    public static GameObject Build(GameObject parent, AnimatedButtonSettings buttons, GraphicRaycaster raycaster)
    {
        var panel = ScreenParts.Child("Debug Panel", parent);
        ScreenParts.Place(panel, TopLeft, new Vector2(30f, -180f), new Vector2(ButtonWidth, 700f));
        Column(panel);

        var title = ScreenParts.LocalizedText("Title", panel, 30f, "Debug");
        title.Color = UiTheme.Gold;
        title.GameObject.AddComponent<LayoutElement>().PreferredHeight = 40f;

        var (allUnlocked, allUnlockedMark) = SwitchButton("All unlocked", panel, buttons, raycaster);
        allUnlocked.GameObject.AddComponent<AllUnlockedButton>().Bind(allUnlocked, allUnlockedMark);

        var clearSaves = Button("Clear saves", panel, UiTheme.DeclineLooks, buttons, raycaster);
        clearSaves.GameObject.AddComponent<ClearSavesButton>().Bind(clearSaves);

        var ads = Group("Ads", panel);
        var (testAds, testAdsMark) = SwitchButton("Test ads", ads, buttons, raycaster);
        var resetConsent = Button("Reset consent", ads, UiTheme.SecondaryLooks, buttons, raycaster);
        var inspector = Button("Ad inspector", ads, UiTheme.SecondaryLooks, buttons, raycaster);
        ads.AddComponent<GoogleAdsInspectorButton>().Bind(testAds, testAdsMark, resetConsent, inspector);

        var leaders = Group("Leaderboard", panel);
        var addScore = Button("Add score", leaders, UiTheme.SecondaryLooks, buttons, raycaster);
        var leaderboardView = Button("Leaderboard view", leaders, UiTheme.SecondaryLooks, buttons, raycaster);
        leaders.AddComponent<ShowLeadersDebugButton>().Bind(addScore, leaderboardView);

        panel.SetActive(false);
        parent.AddComponent<ShowIfCheatsEnabled>().Add(panel);
        return panel;
    }

    private static VerticalLayoutGroup Column(GameObject go)
    {
        var column = go.AddComponent<VerticalLayoutGroup>();
        column.Spacing = Spacing;
        column.ChildAlignment = ChildAlignment.UpperLeft;
        return column;
    }

    // A sub-column that hides as a whole.
    private static GameObject Group(string name, GameObject parent)
    {
        var group = ScreenParts.Child(name, parent);
        Column(group);
        return group;
    }

    private static SimpleAnimatedButton Button(string key, GameObject parent, ButtonLooks looks, AnimatedButtonSettings settings,
        GraphicRaycaster raycaster, float captionInset = 16f)
    {
        var button = ScreenParts.Button(key, parent, looks, TopLeft, Vector2.Zero, new Vector2(ButtonWidth, ButtonHeight), settings, raycaster);
        var element = button.GameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = ButtonWidth;
        element.PreferredHeight = ButtonHeight;
        ScreenParts.Caption(button, 28f, key).RectTransform.StretchToParent(captionInset, captionInset, 0f, 6f);
        return button;
    }

    // A button for a switch, with a check mark at its right end shown while the switch is on.
    private static (SimpleAnimatedButton Button, GameObject Mark) SwitchButton(string key, GameObject parent,
        AnimatedButtonSettings settings, GraphicRaycaster raycaster)
    {
        var button = Button(key, parent, UiTheme.PrimaryLooks, settings, raycaster, captionInset: ButtonHeight);
        var mark = ScreenParts.Icon("Enabled", button.GameObject, IconKind.Check, UiTheme.Gold, new Vector2(1f, 0.5f),
            new Vector2(-ButtonHeight * 0.5f - 6f, 3f), 40f);
        mark.RectTransform.Pivot = new Vector2(0.5f);
        mark.GameObject.SetActive(false);
        return (button, mark.GameObject);
    }
}
