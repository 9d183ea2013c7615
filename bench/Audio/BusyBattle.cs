using Content;
using Engine.Hosting;
using Engine.Objects;
using Systems.Audio;
using Systems.Hit;
using Content.Audio;

namespace Bench.Audio;

/// <summary>
/// A scripted busy battle for the ears: every weapon firing at its pace, a hit asked for in every frame (the frame
/// spacing lets one in three through), kills, overlapping explosions, a reload and the interface sounds, all through the
/// game's own path (the combat sounds and the sound effects player) into the mixer of a recording host.
/// </summary>
public static class BusyBattle
{
    /// <summary>How long the battle lasts.</summary>
    public const double Seconds = 3.0;

    private readonly record struct Track(string Id, double First, double Period);

    // Asset id, first start, repeat period in seconds (0: once).
    private static readonly Track[] Tracks =
    [
        new(WeaponSounds.ShotAutomatic, 0.0, 0.1),
        new(WeaponSounds.ShotPistol, 0.05, 0.4),
        new(WeaponSounds.ShotShotgun, 0.2, 0.7),
        new(WeaponSounds.ShotBoomerang, 0.35, 0.9),
        new(HitSounds.Hit, 0.02, 1 / 60.0),
        new(HitSounds.Death, 0.1, 0.15),
        new(HitSounds.Explode, 0.3, 0.5),
    ];

    /// <summary>Sets up the sound player and the game's sounds on <paramref name="host"/>, then plays the battle and
    /// one more second for the tails.</summary>
    public static void Play(RecordingHost host)
    {
        GameAudio.Register();
        var player = new GameObject("Audio").AddComponent<AudioSystem>();
        GameAudio.Fill(player);
        var click = GameAudio.Sound(UiSounds.ClickId);
        host.Step();
        host.Recording.Clear();

        var next = new double[Tracks.Length];
        for (int i = 0; i < Tracks.Length; i++)
            next[i] = Tracks[i].First;
        int frames = (int)Math.Round((Seconds + 1.0) / host.FixedStep);
        for (int frame = 0; frame < frames; frame++)
        {
            double now = frame * host.FixedStep;
            if (now < Seconds)
            {
                for (int i = 0; i < Tracks.Length; i++)
                {
                    if (now + 1e-9 < next[i])
                        continue;
                    CombatSounds.Play(Engine.Assets.AssetRegistry.Get<AudioData>(Tracks[i].Id));
                    next[i] = Tracks[i].Period > 0 ? next[i] + Tracks[i].Period : double.MaxValue;
                }
                At(now, 1.2, () => AudioSystem.PlayReloadSound(false));
                At(now, 2.0, () => AudioSystem.PlayReloadSound(true));
                At(now, 2.4, () => AudioSystem.PlayAudio(click));
                At(now, 2.6, AudioSystem.PlayOnBuySound);
            }
            host.Step();
        }

        void At(double now, double time, Action play)
        {
            if (now <= time && time < now + host.FixedStep)
                play();
        }
    }
}
