using Engine.Objects;
using Engine.UI;

namespace Systems.Weapons.Views;

/// <summary>One pip of the charges strip: a filled image that shows one charge.</summary>
public sealed class ChargeElementView : Component
{
    /// <summary>The filled image: full for a charge in the magazine, empty for a spent one.</summary>
    public Image? FillImage { get; set; }

    /// <summary>Sets how full the pip is (0 to 1).</summary>
    public void UpdateFillValue(float fillValue)
    {
        if (FillImage != null)
            FillImage.FillAmount = fillValue;
    }
}
