using Engine.Tweens;
using Engine.UI;
using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Screens.BGColorScreen;

/// <summary>The full-screen background behind the menus: each show sets the start colour at once and tweens to the
/// target on real time, while the screen's own show animation runs.</summary>
public sealed class BGColorScreenView : BaseScreenView<BGColorScreenModel>
{
    private Image _bgImage = null!;
    private Tween _colorTween;

    /// <summary>The background image.</summary>
    public Image BgImage => _bgImage;

    /// <summary>Takes the template's image; called while the template is built.</summary>
    public void BindContent(Image bgImage) => _bgImage = bgImage;

    /// <inheritdoc />
    public override Task ShowAsync(CancellationToken token)
    {
        _colorTween.Kill();
        _bgImage.Color = Model.StartColor;
        if (Model.Duration > 0f)
            _colorTween = _bgImage.ColorTo(Model.TargetColor, Model.Duration).SetUpdate(unscaled: true).SetLink(GameObject);
        else
            _bgImage.Color = Model.TargetColor;
        return base.ShowAsync(token);
    }
}
