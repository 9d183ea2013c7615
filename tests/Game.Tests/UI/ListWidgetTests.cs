/*
 * Tests three small UI components on bare objects, without booting the game's screens: the safe
 * area panel, the reward list and the label font setter. Each test builds its objects in code,
 * sets the shared static state the component reads, and calls Host.Step where the effect needs a
 * frame to pass.
 */
using System.Numerics;
using Containers;
using Engine.Objects;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Tests.Support;
using UI.Modules.UI;

namespace Game.Tests.UI;

public sealed class ListWidgetTests : GameTestHost
{
    [Fact]
    public void The_safe_area_panel_takes_the_new_safe_area_in_the_frame_it_changes_and_is_left_alone_otherwise()
    {
        var panel = new GameObject("Panel").AddComponent<RectTransform>();
        Screen.SafeArea = new PixelRect(0, 0, Screen.Width, Screen.Height);
        panel.GameObject.AddComponent<SafeArea>();
        // A safe area equal to the whole screen gives anchors from 0 to 1, and does so on adding
        // the component, before any frame has run.
        Assert.Equal((Vector2.Zero, Vector2.One), (panel.AnchorMin, panel.AnchorMax));

        // A notch along the left and the top (y down on screen, y up in anchors).
        Screen.SafeArea = new PixelRect(Screen.Width / 10, Screen.Height / 20, Screen.Width * 9 / 10, Screen.Height * 19 / 20);
        Host.Step();
        // The left tenth is cut off, so the X anchor starts at 0.1. The top twentieth is cut off
        // too, which after flipping Y lowers the upper anchor to 0.95 and leaves the lower one at
        // 0.
        Assert.Equal(0.1f, panel.AnchorMin.X, 3);
        Assert.Equal(0f, panel.AnchorMin.Y, 3);
        Assert.Equal(1f, panel.AnchorMax.X, 3);
        Assert.Equal(0.95f, panel.AnchorMax.Y, 3);

        // A value set by hand serves as a marker: it would be overwritten if the component wrote
        // the anchors again without a change of the safe area.
        panel.AnchorMin = new Vector2(0.3f);
        Host.Step();
        Assert.Equal(new Vector2(0.3f), panel.AnchorMin);
    }

    [Fact]
    public void A_reward_list_makes_a_line_per_reward_from_its_template_and_clears_them()
    {
        var template = new Template("Reward Line", root =>
        {
            root.AddComponent<RectTransform>();
            var icon = new GameObject("Icon", root.Transform).AddComponent<Image>();
            var text = new GameObject("Text", root.Transform).AddComponent<Label>();
            root.AddComponent<RewardElementView>().Bind(icon, text);
        });
        var content = new GameObject("Content").AddComponent<RectTransform>();
        var holder = content.GameObject.AddComponent<RewardElementsHolderView>();
        holder.Bind(content, template);
        var coin = UITheme.Icon(Engine.Art.IconKind.Coin);

        holder.AddRewardElement(coin, "+100 gold");
        // The icon may be null; the line is still made with its text.
        holder.AddRewardElement(null, "A new weapon");

        Assert.Equal(new[] { "+100 gold", "A new weapon" }, holder.SpawnedElements.Select(line => line.Text.Text));
        Assert.Same(coin, holder.SpawnedElements[0].IconImage.Sprite);
        Assert.All(holder.SpawnedElements, line => Assert.Same(content.Transform, line.Transform.Parent));
        // Copied before Clear empties the list, so the line objects can still be checked
        // afterwards; the step lets their destruction take effect.
        var lines = holder.SpawnedElements.ToList();
        holder.Clear();
        Host.Step();
        Assert.Empty(holder.SpawnedElements);
        Assert.All(lines, line => Assert.False(line.GameObject.IsAlive));
    }

    [Fact]
    public void A_label_takes_the_level_font_when_it_starts()
    {
        Font font = BuiltInFont.Instance;
        // The font must be in the container before the first step, because that is when the
        // component hands it to the label.
        RuntimeDataContainer.LevelFont = font;
        var label = new GameObject("Label").AddComponent<Label>();
        label.GameObject.AddComponent<SetFontMaterialAtStart>();

        Host.Step();

        Assert.Same(font, label.Font);
    }
}
