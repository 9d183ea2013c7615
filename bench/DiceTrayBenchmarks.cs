using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Randomness;
using UI.Modules.UI.Popups.ChooseUpgradePopup;

/// <summary>One frame of the dice tray at 60 frames a second (four fixed steps) with a dozen dice thrown, the most an
/// opening of the dice popup plausibly sees: every die moves, bounces and is tested against the others.</summary>
[MemoryDiagnoser, MedianColumn]
public class DiceTrayBenchmarks
{
    private DiceTray _tray = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameRandom.UseSeed(1);
        _tray = new DiceTray(new DiceTrayTuning());
        for (int i = 0; i < 12; i++)
            _tray.Throw(new Vector2(1240f, 460f));
    }

    [Benchmark]
    public void TrayFrame() => _tray.Advance(1f / 60f);
}
