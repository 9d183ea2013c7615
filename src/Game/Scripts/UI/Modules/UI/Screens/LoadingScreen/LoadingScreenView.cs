using Engine.Tweens;
using Engine.UI;
using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Screens.LoadingScreen;

/// <summary>The loading screen's view: a filled progress bar and a tips line. While active it moves the bar to each
/// reported value over <see cref="FillDuration"/> seconds of real time, starting from wherever the bar is.</summary>
public sealed class LoadingScreenView : BaseScreenView<LoadingScreenModel>
{
    /// <summary>Seconds of real time the bar takes to reach a reported value.</summary>
    public const float FillDuration = 0.25f;

    private Image _progressBarFillImage = null!;
    private Label _loadingTipsText = null!;
    private Action<float>? _onProgress;
    private Tween _fillTween;

    /// <summary>The bar.</summary>
    public Image ProgressBarFillImage => _progressBarFillImage;

    /// <summary>The tips line.</summary>
    public Label LoadingTipsText => _loadingTipsText;

    /// <summary>Takes the template's bar and tips line; called while the template is built.</summary>
    public void BindContent(Image progressBarFillImage, Label loadingTipsText)
    {
        _progressBarFillImage = progressBarFillImage;
        _loadingTipsText = loadingTipsText;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _onProgress ??= OnProgress;
        LoadingScreenModel.UpdateProgressBarAction -= _onProgress;
        LoadingScreenModel.UpdateProgressBarAction += _onProgress;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _fillTween.Kill();
        LoadingScreenModel.UpdateProgressBarAction -= _onProgress;
    }

    private void OnProgress(float value)
    {
        _fillTween.Kill();
        _fillTween = _progressBarFillImage.FillTo(value, FillDuration).SetUpdate(unscaled: true).SetLink(GameObject);
    }
}
