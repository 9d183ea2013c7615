using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tasks;
using Engine.Time;
using Engine.UI;

namespace UI.Modules.UI.Popups.ChooseUpgradePopup;

/// <summary>One die in the tray: its picture, tinted in its colour, follows its <see cref="Body"/>; a new face tumbles
/// through a few rolling pictures before it shows, while the value counts at once.</summary>
public sealed class DiceItemView : Component
{
    private CancellationTokenSource? _cancellationTokenSource;

    /// <summary>The die's rectangle.</summary>
    public RectTransform DiceRect { get; private set; } = null!;

    /// <summary>The die's picture.</summary>
    public Image Image { get; private set; } = null!;

    /// <summary>The rolling pictures shown, in order, before a new face.</summary>
    public IReadOnlyList<Sprite> BeforeSetSpriteAnimation { get; set; } = Array.Empty<Sprite>();

    /// <summary>Frames each rolling picture stays.</summary>
    public float DelayBetweenSprites { get; set; } = 4f;

    /// <summary>The die as the tray moves it; null until it is thrown.</summary>
    public DieBody? Body { get; private set; }

    /// <summary>The value it counts: its face, negative for a negative die, 0 before its first face.</summary>
    public int Value => Body?.Value ?? 0;

    /// <summary>Takes the template's parts; called while the template is built.</summary>
    public void Bind(RectTransform diceRect, Image image)
    {
        DiceRect = diceRect;
        Image = image;
    }

    /// <summary>Makes this the picture of <paramref name="body"/>, sized and placed as it is, tinted
    /// <paramref name="colour"/>.</summary>
    public void Follow(DieBody body, Color colour)
    {
        Body = body;
        DiceRect.SizeDelta = body.Size;
        SetColor(colour);
        Sync();
    }

    /// <summary>Tints the picture.</summary>
    public void SetColor(Color colour) => Image.Color = colour;

    /// <summary>Puts the picture where the body is, turned as it is.</summary>
    public void Sync()
    {
        if (Body is not { } body)
            return;
        DiceRect.AnchoredPosition = body.Position;
        DiceRect.LocalAngle = body.Angle;
    }

    /// <summary>Shows the face <paramref name="sprite"/> of value <paramref name="value"/> (negative for a negative
    /// die, counted at once) after the rolling pictures; a face rolled meanwhile cuts the last one short.</summary>
    public void SetImage(Sprite sprite, int value)
    {
        Body?.SetFace(value);
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource?.Dispose();
        _cancellationTokenSource = CancellationTokenSource.CreateLinkedTokenSource(DestroyCancellationToken);
        ShowFaceAsync(sprite, _cancellationTokenSource.Token).Forget();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource?.Dispose();
        _cancellationTokenSource = null;
    }

    private async Task ShowFaceAsync(Sprite face, CancellationToken token)
    {
        foreach (var rolling in BeforeSetSpriteAnimation)
        {
            Image.Sprite = rolling;
            await Wait.RealSeconds(DelayBetweenSprites * GameTime.UnscaledDeltaTime, token);
        }
        Image.Sprite = face;
    }
}
