/*
 * Plays one dash of the jump skill from start to finish and checks what it changes on the boss and
 * what it puts back. The skill gets its settings before the boss spawns, while the model and the
 * components to switch are attached afterwards, before the first step.
 */
using System.Numerics;
using Engine.Objects;
using Game.Tests.Characters;
using Systems.Boss;
using Systems.SortingSystem;
using Systems.Statuses;

namespace Game.Tests.Systems.Boss;

public sealed class JumpSkillTests : CharacterFixture
{
    private sealed class Marker : Component { }

    [Fact]
    public void A_dash_rushes_along_the_model_facing_drawn_on_top_with_its_components_switched_and_puts_all_back()
    {
        var sorting = new SortingTarget();
        var chase = new Marker();
        // Starts disabled, so that the dash has something to enable and later to disable again.
        var trail = new Marker { Enabled = false };
        var (enemy, skill) = BossKit.NewBoss<CharacterJumpSkill>(Vector3.Zero, s =>
        {
            s.Cooldown = 0.05f;
            s.MoveSpeed = 5f;
            s.MoveTime = 1f;
            s.OnMoveSortingOffset = 3f;
            s.SortingTarget = sorting;
        });
        var model = new GameObject("Model", enemy.Root.Transform).Transform;
        // The model faces up while the root is not turned, so the dash must go along +Y: 5 units/s
        // for 1 s.
        model.Angle = 90f;
        skill.ModelTransform = model;
        enemy.Root.AddComponent(sorting);
        enemy.Root.AddComponent(chase);
        enemy.Root.AddComponent(trail);
        skill.OnUseComponentsDisable.Add(chase);
        skill.OnUseComponentsEnable.Add(trail);

        Host.Step(1);
        Assert.True(skill.Processing);
        Assert.Equal(3f, sorting.AdditionalOffset);
        Assert.False(chase.Enabled);
        Assert.True(trail.Enabled);
        Assert.True(enemy.Statuses.IsHaveStatus(StatusType.Skill));

        skill.Cooldown = 100f;
        Run(1.1f);

        Assert.False(skill.Processing);
        Assert.Equal(0f, enemy.Root.Transform.Position.X, 3);
        // The tolerance leaves room for about one 0.1 s step of travel, 0.5 units.
        Assert.Equal(5f, enemy.Root.Transform.Position.Y, 0.6f);
        Assert.Equal(0f, sorting.AdditionalOffset);
        Assert.True(chase.Enabled);
        Assert.False(trail.Enabled);
        Assert.False(enemy.Statuses.IsHaveStatus(StatusType.Skill));
    }
}
