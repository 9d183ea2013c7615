using System.Globalization;
using Engine.Objects;
using Engine.Rendering;
using Engine.Time;
using Engine.UI;
using Systems.Audio;

namespace UI.Modules.UI.Popups.ChooseUpgradePopup;

/// <summary>
/// The dice tray of the dice popup: each throw spawns one more die in the tray's rectangle, and every frame, on real
/// time (so it plays while the world stands still), the tray's <see cref="DiceTray"/> moves the dice on and their
/// pictures follow. A hit that rolls a face knocks loudly and a slower one softly; the score label shows the sum of
/// the faces, in the bad colour while it is below zero.
/// </summary>
public sealed class BouncingDice : Component
{
    private readonly List<DiceItemView> _dices = new();
    private DiceTray? _tray;
    private int _shownScore = int.MinValue;

    /// <summary>The die template, carrying a <see cref="DiceItemView"/>.</summary>
    public Template DicePrefab { get; set; } = null!;

    /// <summary>The label with the score.</summary>
    public Label? ScoreText { get; set; }

    /// <summary>The tray's rectangle; the dice are placed under it, round its middle.</summary>
    public RectTransform BoundsRect { get; set; } = null!;

    /// <summary>How the tray plays.</summary>
    public DiceTrayTuning Tuning { get; set; } = new();

    /// <summary>The knock of a hit that rolls a face.</summary>
    public AudioData? Hit { get; set; }

    /// <summary>The knock of a softer hit.</summary>
    public AudioData? SoftTouch { get; set; }

    /// <summary>The faces: the one at index k has the value k + 1.</summary>
    public IReadOnlyList<Sprite> DiceSprites { get; set; } = Array.Empty<Sprite>();

    /// <summary>The motion of the dice.</summary>
    public DiceTray Tray => _tray ??= NewTray();

    /// <summary>The dice in the order they were thrown.</summary>
    public IReadOnlyList<DiceItemView> Dices => _dices;

    /// <summary>Throws one more die into the tray.</summary>
    public void ThrowDice()
    {
        var body = Tray.Throw(BoundsRect.Rect.Size);
        var view = DicePrefab.Instantiate(BoundsRect.Transform).GetComponent<DiceItemView>()
            ?? throw new InvalidOperationException($"The die template '{DicePrefab.Id}' has no {nameof(DiceItemView)}.");
        view.DelayBetweenSprites = Tuning.DelayBetweenSprites;
        view.Follow(body, body.IsNegative ? Tuning.BadColor : Tuning.GoodColor);
        _dices.Add(view);
        UpdateScore();
    }

    /// <summary>The sum of the dice's values.</summary>
    public int GetScore() => Tray.GetScore();

    /// <summary>Takes every die out of the tray.</summary>
    public void Clear()
    {
        foreach (var view in _dices)
        {
            if (view.GameObject.IsAlive)
                view.GameObject.Destroy();
        }
        _dices.Clear();
        Tray.Clear();
        UpdateScore();
    }

    /// <summary>Writes the score and its colour to the score label.</summary>
    public void UpdateScore()
    {
        int score = GetScore();
        if (ScoreText is not { } label || score == _shownScore)
            return;
        _shownScore = score;
        label.Text = score.ToString(CultureInfo.InvariantCulture);
        label.Color = score < 0 ? Tuning.BadColor : Tuning.GoodColor;
    }

    /// <summary>Moves the dice on by the frame's real time and puts their pictures where they are.</summary>
    protected override void Update()
    {
        if (_dices.Count == 0)
            return;
        Tray.Advance(GameTime.UnscaledDeltaTime);
        foreach (var view in _dices)
            view.Sync();
        UpdateScore();
    }

    /// <inheritdoc />
    protected override void OnDestroy() => _tray?.Clear();

    private DiceTray NewTray()
    {
        var tray = new DiceTray(Tuning) { FaceCount = DiceSprites.Count };
        tray.FaceRolled = OnFaceRolled;
        tray.SoftTouched = _ => AudioSystem.PlayAudio(SoftTouch);
        return tray;
    }

    private void OnFaceRolled(DieBody body, int face)
    {
        foreach (var view in _dices)
        {
            if (view.Body == body)
                view.SetImage(DiceSprites[face], face + 1);
        }
        AudioSystem.PlayAudio(Hit);
    }
}
