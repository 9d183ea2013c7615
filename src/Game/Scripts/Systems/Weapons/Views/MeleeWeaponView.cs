using System.Numerics;
using Engine.Maths;
using Engine.Rendering;
using Engine.Time;
using Engine.Tweens;

namespace Systems.Weapons.Views;

/// <summary>A weapon view with a swing line along the aim. The wind-up grows the line from the aim's origin to its
/// range over 0.5 s while it fades in; the swing shows the whole line, runs its tail toward the tip and fades it out,
/// and after 0.25 s hides it while the swing's particles finish their cycle. The line's tweens belong to the line and
/// die with the view.</summary>
public sealed class MeleeWeaponView : BaseWeaponView
{
    /// <summary>Seconds of the wind-up.</summary>
    public const float PrepareTime = 0.5f;

    /// <summary>Seconds the swing line shows.</summary>
    public const float SwingTime = 0.25f;

    private const float FadeTime = 0.5f;

    private LineRenderer? _swingLine;
    private (Color Start, Color End) _startGradient;
    private (Color Start, Color End) _transparentGradient;
    private float _elapsed;
    private float _fade;
    private Action? _placeWindUp, _growWindUp, _placeSwing, _runTail, _endSwing, _completeLine;
    private Func<float>? _getFade;
    private Action<float>? _setFade;

    /// <summary>The swing line, two points; its colours as authored are the line's full colours.</summary>
    public LineRenderer? PrepareLineRenderer
    {
        get => _swingLine;
        set
        {
            _swingLine = value;
            if (value is null)
                return;
            _startGradient = (value.StartColor, value.EndColor);
            _transparentGradient = (value.StartColor.WithAlpha(0f), value.EndColor.WithAlpha(0f));
            value.PositionCount = 2;
            value.GameObject.SetActive(false);
        }
    }

    /// <summary>The particles of a swing.</summary>
    public ParticleSystem? ParticleSystemOnAttack { get; set; }

    /// <inheritdoc />
    public override void OnPrepareAttack()
    {
        if (_swingLine is not { } line)
            return;
        Tween.Complete(line);
        line.GameObject.SetActive(true);
        _elapsed = 0f;
        Tween.Sequence().SetTarget(line).SetLink(GameObject)
            .InsertCallback(0f, _placeWindUp ??= PlaceWindUp)
            .Join(Fade(fadeIn: true))
            .OnUpdate(_growWindUp ??= GrowWindUp)
            .InsertCallback(PrepareTime, _completeLine ??= CompleteLine);
    }

    /// <inheritdoc />
    public override void OnAttack()
    {
        if (_swingLine is { } line)
        {
            Tween.Complete(line);
            if (ParticleSystemOnAttack is { } particles)
            {
                particles.Loop = true;
                particles.Play();
            }
            _elapsed = 0f;
            Tween.Sequence().SetTarget(line).SetLink(GameObject)
                .InsertCallback(0f, _placeSwing ??= PlaceSwing)
                .Join(Fade(fadeIn: false))
                .OnUpdate(_runTail ??= RunTail)
                .InsertCallback(SwingTime, _endSwing ??= EndSwing);
        }
        OnShootAnimation?.Restart();
    }

    // The line's two colours between the full and the transparent pair: 0 transparent, 1 full.
    private Tween Fade(bool fadeIn)
    {
        _fade = fadeIn ? 0f : 1f;
        ApplyFade(_fade);
        return Tween.To(_getFade ??= () => _fade, _setFade ??= ApplyFade, fadeIn ? 1f : 0f, FadeTime).SetEase(Ease.Linear);
    }

    private void ApplyFade(float share)
    {
        _fade = share;
        if (_swingLine is not { } line)
            return;
        line.StartColor = Color.Lerp(_transparentGradient.Start, _startGradient.Start, share);
        line.EndColor = Color.Lerp(_transparentGradient.End, _startGradient.End, share);
    }

    private void PlaceWindUp()
    {
        var from = new Vector3(FromPosition, 0f);
        _swingLine!.SetPosition(0, from);
        _swingLine.SetPosition(1, from);
    }

    // The tip reaches the range at the end of the wind-up, following the aim as it moves.
    private void GrowWindUp()
    {
        _elapsed += GameTime.DeltaTime;
        _swingLine!.SetPosition(1, new Vector3(FromPosition + Direction * (2f * _elapsed * MaxDistance), 0f));
    }

    private void PlaceSwing()
    {
        _swingLine!.SetPosition(0, new Vector3(FromPosition, 0f));
        _swingLine.SetPosition(1, new Vector3(FromPosition + Direction * MaxDistance, 0f));
    }

    // The tail runs toward the tip: half way when the swing ends.
    private void RunTail()
    {
        _elapsed += GameTime.DeltaTime;
        _swingLine!.SetPosition(0, new Vector3(FromPosition + Direction * (2f * _elapsed * MaxDistance), 0f));
    }

    private void EndSwing()
    {
        if (ParticleSystemOnAttack is { } particles)
            particles.Loop = false;
        _swingLine!.GameObject.SetActive(false);
        CompleteLine();
    }

    private void CompleteLine() => Tween.Complete(_swingLine!);
}
