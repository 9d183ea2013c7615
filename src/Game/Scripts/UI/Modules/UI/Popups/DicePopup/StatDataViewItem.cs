using Engine.Objects;
using Engine.Tasks;
using Engine.UI;
using Extensions;
using UI.Modules.UI.Buttons;

namespace UI.Modules.UI.Popups.DicePopup;

/// <summary>One offered stat of the dice popup: its name, which comes out from under a mask, and a frame while it is
/// the picked one.</summary>
public sealed class StatDataViewItem : Component
{
    /// <summary>Seconds the name takes to come out from under the mask.</summary>
    public const float RevealSeconds = 1f;

    /// <summary>What covers the name before it is revealed.</summary>
    public string Mask { get; set; } = "xxXxxXxxXxxXxxXxxXxxX";

    /// <summary>The name.</summary>
    public Label Text { get; set; } = null!;

    /// <summary>Shown only on the picked cell.</summary>
    public GameObject SelectedItem { get; set; } = null!;

    /// <summary>The cell's button.</summary>
    public SimpleAnimatedButton SimpleAnimatedButton { get; set; } = null!;

    /// <summary>Whether the cell shows itself picked.</summary>
    public bool IsSelected => SelectedItem.ActiveSelf;

    /// <summary>Shows <paramref name="text"/> masked, then reveals it over <see cref="RevealSeconds"/> of real time;
    /// the reveal ends with the cell.</summary>
    public void SetText(string text)
    {
        Text.Text = text;
        AsyncExtensions.AnimateMaskAsync(Text, Mask, RevealSeconds, DestroyCancellationToken).Forget();
    }

    /// <summary>Shows or hides the picked frame.</summary>
    public void SetSelected(bool selected) => SelectedItem.SetActive(selected);
}
