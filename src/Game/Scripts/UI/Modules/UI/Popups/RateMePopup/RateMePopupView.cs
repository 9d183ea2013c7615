using Engine.Objects;
using UI.Core.UI.Screen;
using UI.Core.UI.Screen.Base;
using UI.Modules.UI.Buttons;

namespace UI.Modules.UI.Popups.RateMePopup;

/// <summary>The rate-me popup's view: a row of star buttons, each lighting itself and every star before it, and Rate,
/// Later and Never, relayed to the model while the popup shows. Every show starts with all the stars lit.</summary>
public sealed class RateMePopupView : BaseScreenView<RateMePopupModel>
{
    private readonly List<SimpleAnimatedButton> _stars = new();
    private readonly List<GameObject> _starsActivated = new();
    private readonly List<Action> _starHandlers = new();
    private SimpleAnimatedButton _laterButton = null!;
    private SimpleAnimatedButton _rateButton = null!;
    private SimpleAnimatedButton _neverButton = null!;
    private readonly Action _onLater;
    private readonly Action _onRate;
    private readonly Action _onNever;

    /// <summary>Makes the view with its relay handlers.</summary>
    public RateMePopupView()
    {
        _onLater = () => Model.OnLaterClicked?.Invoke();
        _onRate = () => Model.OnRateClicked?.Invoke();
        _onNever = () => Model.OnNeverClicked?.Invoke();
    }

    /// <summary>The star buttons, first star first.</summary>
    public IReadOnlyList<SimpleAnimatedButton> Stars => _stars;

    /// <summary>The lit form of each star, in the same order.</summary>
    public IReadOnlyList<GameObject> StarsActivated => _starsActivated;

    /// <summary>Later.</summary>
    public SimpleAnimatedButton LaterButton => _laterButton;

    /// <summary>Rate.</summary>
    public SimpleAnimatedButton RateButton => _rateButton;

    /// <summary>Never.</summary>
    public SimpleAnimatedButton NeverButton => _neverButton;

    /// <summary>Takes the template's stars with their lit forms (the same number of each) and the three buttons; called
    /// while the template is built.</summary>
    public void BindContent(IReadOnlyList<SimpleAnimatedButton> stars, IReadOnlyList<GameObject> starsActivated,
        SimpleAnimatedButton later, SimpleAnimatedButton rate, SimpleAnimatedButton never)
    {
        if (stars.Count != starsActivated.Count)
            throw new ArgumentException($"{stars.Count} stars need as many lit forms, not {starsActivated.Count}.", nameof(starsActivated));
        _stars.AddRange(stars);
        _starsActivated.AddRange(starsActivated);
        for (int i = 0; i < stars.Count; i++)
        {
            int star = i;
            _starHandlers.Add(() => SelectStar(star));
        }
        _laterButton = later;
        _rateButton = rate;
        _neverButton = never;
    }

    /// <summary>Relays the buttons and the stars, lights every star, then plays the show animation.</summary>
    public override Task ShowAsync(CancellationToken token)
    {
        _laterButton.OnPointerClickCallback = _laterButton.OnPointerClickCallback.AddOnce(_onLater);
        _rateButton.OnPointerClickCallback = _rateButton.OnPointerClickCallback.AddOnce(_onRate);
        _neverButton.OnPointerClickCallback = _neverButton.OnPointerClickCallback.AddOnce(_onNever);
        for (int i = 0; i < _stars.Count; i++)
            _stars[i].OnPointerClickCallback = _stars[i].OnPointerClickCallback.AddOnce(_starHandlers[i]);
        SelectStar(_stars.Count - 1);
        return base.ShowAsync(token);
    }

    /// <summary>Stops relaying.</summary>
    protected override void OnHiding() => StopRelaying();

    /// <summary>Chooses star <paramref name="index"/> (from 0): it and every star before it light up.</summary>
    public void SelectStar(int index)
    {
        Model.SelectedStar = index;
        for (int k = 0; k < _starsActivated.Count; k++)
            _starsActivated[k].SetActive(k <= index);
    }

    private void StopRelaying()
    {
        for (int i = 0; i < _stars.Count; i++)
            _stars[i].OnPointerClickCallback = _stars[i].OnPointerClickCallback.Without(_starHandlers[i]);
        _laterButton.OnPointerClickCallback = _laterButton.OnPointerClickCallback.Without(_onLater);
        _rateButton.OnPointerClickCallback = _rateButton.OnPointerClickCallback.Without(_onRate);
        _neverButton.OnPointerClickCallback = _neverButton.OnPointerClickCallback.Without(_onNever);
    }
}
