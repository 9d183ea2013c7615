using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Time;
using Systems.Audio;
using Systems.SortingSystem;
using Systems.Statuses;

namespace Systems.Boss;

/// <summary>A dash: for its move time the character rushes along its model's facing at a speed shaped by the move
/// curve, drawn over its neighbours, with some components switched on (a trail, a hit box) and others off (the
/// chase) for the length of the dash; a looping sound marks its rhythm.</summary>
public sealed class CharacterJumpSkill : BaseCharacterSkill
{
    private int _audioLoopsCounter;
    private bool _offsetApplied;

    /// <summary>Units per second at a curve value of 1.</summary>
    public float MoveSpeed { get; set; }

    /// <summary>Seconds the dash lasts.</summary>
    public float MoveTime { get; set; }

    /// <summary>Added to the sorting offset while dashing.</summary>
    public float OnMoveSortingOffset { get; set; }

    public SortingTarget? SortingTarget { get; set; }

    /// <summary>The speed over the dash's share of its time (0 to 1).</summary>
    public AnimationCurve MoveCurve { get; set; } = AnimationCurve.Constant(0f, 1f, 1f);

    /// <summary>Its right axis is the dash's direction; the character's own transform when unset.</summary>
    public Transform? ModelTransform { get; set; }

    /// <summary>The loop played in step with the dash.</summary>
    public AudioData? JumpLoopAudio { get; set; }

    /// <summary>The share of the loop's length one step of the rhythm takes.</summary>
    public float AudioLoopLenghtDivider { get; set; } = 0.6f;

    /// <summary>Switched on for the dash.</summary>
    public List<Component> OnUseComponentsEnable { get; } = new();

    /// <summary>Switched off for the dash.</summary>
    public List<Component> OnUseComponentsDisable { get; } = new();

    protected override void UseSkill()
    {
        _audioLoopsCounter = 0;
        if (SortingTarget != null)
        {
            SortingTarget.AdditionalOffset += OnMoveSortingOffset;
            _offsetApplied = true;
        }
        Switch(OnUseComponentsEnable, true);
        Switch(OnUseComponentsDisable, false);
        StatusesController?.AddStatus(StatusType.Skill, MoveTime);
    }

    protected override void ProcessingUpdate()
    {
        var model = ModelTransform ?? Transform;
        float share = MoveTime > 0f ? Timer / MoveTime : 1f;
        Vector2 step = model.Right * (MoveCurve.Evaluate(share) * MoveSpeed * GameTime.DeltaTime);
        Transform.Position += new Vector3(step, 0f);
        if (Timer >= MoveTime)
        {
            ProcessStop();
            return;
        }
        if (JumpLoopAudio is { IsEmpty: false } loop && loop.Lenght > 0f && AudioLoopLenghtDivider > 0f)
        {
            int loops = (int)MathF.Floor((MoveTime - Timer) / loop.Lenght / AudioLoopLenghtDivider);
            if (loops != _audioLoopsCounter)
            {
                _audioLoopsCounter = loops;
                AudioSystem.PlayAudio(loop);
            }
        }
    }

    public override void ProcessStop()
    {
        if (_offsetApplied && SortingTarget != null)
            SortingTarget.AdditionalOffset -= OnMoveSortingOffset;
        _offsetApplied = false;
        base.ProcessStop();
        StatusesController?.RemoveStatus(StatusType.Skill);
        Switch(OnUseComponentsEnable, false);
        Switch(OnUseComponentsDisable, true);
    }

    private static void Switch(List<Component> components, bool enabled)
    {
        foreach (var component in components)
            if (component.IsAlive)
                component.Enabled = enabled;
    }
}
