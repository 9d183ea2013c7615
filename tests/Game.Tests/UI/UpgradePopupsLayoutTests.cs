using Content.Levels;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Systems.Localization;
using UI.Modules.UI.Popups.ChooseUpgradePopup;

namespace Game.Tests.UI;

/// <summary>The three-upgrades offer and the upgrade chooser over a run: their texts fit, their buttons stay apart,
/// their headings stand clear of the HUD's level timer and of the cards, and the chooser's Reroll stands centred while
/// Select is hidden (Dice between the two at the dice level), in both languages at both window sizes.</summary>
public sealed class UpgradePopupsLayoutTests : IDisposable
{
    private readonly RunLoopFixture _run = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("ru", 1280, 720)]
    [InlineData("en", 960, 540)]
    [InlineData("ru", 960, 540)]
    public void Nothing_is_cut_or_drawn_over(string locale, int width, int height)
    {
        var device = (HeadlessGraphicsDevice)Graphics.Device;
        (device.Width, device.Height) = (width, height);
        _run.StartRun();
        LocalizationHelper.SetLanguage(locale);
        _run.Settle();
        var timer = LevelHud.Build(null).GameObject.FindChild("Timer")!.GetComponent<RectTransform>()!;
        _run.Step(2);

        var offer = RunLoopFixture.Offer;
        HubLayoutTests.Check(offer.GameObject, width, height, ignore: IsCard);
        var heading = new[] { Part(offer, "Title"), Part(offer, "Line") };
        ClearOf(heading, timer, offer.SpawnedButtons);

        _run.Click(offer.CancelButton);
        _run.Settle();
        _run.LevelUp();
        Assert.True(RunLoopFixture.Shown<ChooseUpgradePopupController>(), "the level-up opens no chooser");
        _run.Settle();
        var chooser = RunLoopFixture.Chooser;
        HubLayoutTests.Check(chooser.GameObject, width, height, ignore: IsCard);
        ClearOf([Part(chooser, "Title")], timer, chooser.SpawnedButtons);
        CardTextsInside(chooser.SpawnedButtons);
        var reroll = chooser.RerollButton.GetComponent<RectTransform>()!.GetScreenBounds();
        Assert.False(chooser.SelectButton.GameObject.ActiveInHierarchy);
        Assert.InRange(reroll.X + reroll.Width / 2f - width / 2f, -1f, 1f);

        // A marked card brings Select beside Reroll; neither covers the other.
        _run.Click(chooser.SpawnedButtons[0].SimpleAnimatedButton);
        _run.Settle();
        Assert.True(chooser.SelectButton.GameObject.ActiveInHierarchy);
        CardTextsInside(chooser.SpawnedButtons);
        HubLayoutTests.Check(chooser.GameObject, width, height, ignore: IsCard);
        ClearOf([Part(chooser, "Title")], timer, chooser.SpawnedButtons);

        // At the dice level Dice joins them: three buttons in the row, still apart and on screen, none over a card.
        chooser.ThrowDiceButton.GameObject.SetActive(true);
        _run.Step(2);
        HubLayoutTests.Check(chooser.GameObject, width, height, ignore: IsCard);
        var dice = chooser.ThrowDiceButton.GetComponent<RectTransform>()!.GetScreenBounds();
        Assert.InRange(dice.X + dice.Width / 2f - width / 2f, -1f, 1f);
        foreach (var card in chooser.SpawnedButtons)
            Assert.False(HubLayoutTests.Overlap(dice, card.ContentSizeFitterRect.GetScreenBounds()), $"Dice {dice} covers a card");
    }

    // The cards lay their own texts out; the card tests cover them.
    private static bool IsCard(Engine.Objects.Component part) => part.GameObject.GetComponentInParent<UpgradePopupButtonView>() is not null;

    private static Label Part(Engine.Objects.Component view, string name) =>
        view.GameObject.FindChild("Panel")!.FindChild(name)!.GetComponent<Label>()!;

    // A card's name and description stay inside its body, marked (wide) or not (narrow).
    private static void CardTextsInside(IReadOnlyList<UpgradePopupButtonView> cards)
    {
        foreach (var card in cards)
        {
            var body = card.ContentSizeFitterRect.GetScreenBounds();
            foreach (var text in new[] { card.UpgradeName, card.DescriptionText })
            {
                var box = text.RectTransform.GetScreenBounds();
                Assert.True(box.X >= body.X - 0.5f && box.X + box.Width <= body.X + body.Width + 0.5f,
                    $"'{text.Text}' {box} runs past the sides of its card {body}");
            }
            var name = card.UpgradeName;
            Assert.True(name.PreferredHeight <= name.RectTransform.Rect.Height + 0.5f,
                $"'{name.Text}' needs {name.PreferredHeight} of {name.RectTransform.Rect.Height} in height");
        }
    }

    // Each heading line has the height its letters need, and neither its box nor its letters reach the timer or a card.
    private static void ClearOf(IReadOnlyList<Label> heading, RectTransform timer, IReadOnlyList<UpgradePopupButtonView> cards)
    {
        var clock = timer.GetScreenBounds();
        foreach (var label in heading)
        {
            var box = label.RectTransform.GetScreenBounds();
            Assert.True(label.PreferredHeight <= label.RectTransform.Rect.Height + 0.5f,
                $"'{label.Text}' needs {label.PreferredHeight} of {label.RectTransform.Rect.Height} in height");
            Assert.False(HubLayoutTests.Overlap(box, clock), $"'{label.Text}' {box} is drawn over the level timer {clock}");
            foreach (var card in cards)
            {
                var body = card.ContentSizeFitterRect.GetScreenBounds();
                Assert.False(HubLayoutTests.Overlap(box, body), $"'{label.Text}' {box} runs into a card {body}");
            }
        }
    }
}
