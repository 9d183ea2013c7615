using Engine.UI;
using UI.Core.UI.Screen;
using UI.Core.UI.Screen.Base;
using UI.Modules.UI.Buttons;

namespace UI.Modules.UI.Popups.SimplePopup;

/// <summary>The message popup's view: a title and up to two buttons. While active it relays its buttons' clicks to
/// the model.</summary>
public sealed class SimplePopupView : BaseScreenView<SimplePopupModel>
{
    private Label _titleText = null!;
    private Label _acceptText = null!;
    private Label _declineText = null!;
    private SimpleAnimatedButton _acceptButton = null!;
    private SimpleAnimatedButton _declineButton = null!;
    private readonly Action _onAccept;
    private readonly Action _onDecline;

    /// <summary>Makes the view with its relay handlers.</summary>
    public SimplePopupView()
    {
        _onAccept = () => Model.OnAcceptClicked?.Invoke();
        _onDecline = () => Model.OnDeclineClicked?.Invoke();
    }

    /// <summary>The accept button.</summary>
    public SimpleAnimatedButton AcceptButton => _acceptButton;

    /// <summary>The decline button.</summary>
    public SimpleAnimatedButton DeclineButton => _declineButton;

    /// <summary>The title label.</summary>
    public Label TitleText => _titleText;

    /// <summary>Takes the template's labels and buttons; called while the template is built.</summary>
    public void BindContent(Label titleText, Label acceptText, Label declineText, SimpleAnimatedButton acceptButton, SimpleAnimatedButton declineButton)
    {
        _titleText = titleText;
        _acceptText = acceptText;
        _declineText = declineText;
        _acceptButton = acceptButton;
        _declineButton = declineButton;
    }

    /// <summary>Shows the texts unchanged; the accept button shows when its text is not blank, and so does the decline
    /// label with the decline button that carries it, so a popup without a decline text offers accept alone.</summary>
    public void SetData(string acceptText, string declineText, string titleText)
    {
        _titleText.Text = titleText;
        _acceptText.Text = acceptText;
        _declineText.Text = declineText;
        _acceptButton.GameObject.SetActive(!string.IsNullOrWhiteSpace(acceptText));
        bool hasDecline = !string.IsNullOrWhiteSpace(declineText);
        _declineText.GameObject.SetActive(hasDecline);
        _declineButton.GameObject.SetActive(hasDecline);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _acceptButton.OnPointerClickCallback = _acceptButton.OnPointerClickCallback.AddOnce(_onAccept);
        _declineButton.OnPointerClickCallback = _declineButton.OnPointerClickCallback.AddOnce(_onDecline);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _acceptButton.OnPointerClickCallback = _acceptButton.OnPointerClickCallback.Without(_onAccept);
        _declineButton.OnPointerClickCallback = _declineButton.OnPointerClickCallback.Without(_onDecline);
    }
}
