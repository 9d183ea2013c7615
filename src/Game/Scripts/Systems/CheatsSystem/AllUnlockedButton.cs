using Engine.Objects;
using UI.Modules.UI.Buttons;

namespace Systems.CheatsSystem;

/// <summary>The debug panel's all-unlocked switch: a click flips <see cref="Cheats.AllUnlocked"/>; the lit mark shows
/// while it is on.</summary>
public sealed class AllUnlockedButton : Component
{
    private readonly Action _onClick;
    private SimpleAnimatedButton? _button;
    private GameObject? _imageEnabled;

    /// <summary>Makes the component with its click handler.</summary>
    public AllUnlockedButton() => _onClick = OnClick;

    /// <summary>The mark shown while everything counts as unlocked.</summary>
    public GameObject? ImageEnabled => _imageEnabled;

    /// <summary>The button this listens to.</summary>
    public SimpleAnimatedButton? Button => _button;

    /// <summary>Takes the button and its lit mark (while the template is built).</summary>
    public void Bind(SimpleAnimatedButton button, GameObject imageEnabled)
    {
        _button = button;
        _imageEnabled = imageEnabled;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _button.Listen(_onClick);
        UpdateImage();
    }

    /// <inheritdoc />
    protected override void OnDisable() => _button.StopListening(_onClick);

    private void OnClick()
    {
        Cheats.AllUnlocked = !Cheats.AllUnlocked;
        UpdateImage();
    }

    private void UpdateImage() => _imageEnabled?.SetActive(Cheats.AllUnlocked);
}
