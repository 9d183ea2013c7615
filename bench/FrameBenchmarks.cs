using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Objects;
using Engine.Tasks;
using Engine.Tweens;

namespace Bench;

/// <summary>
/// Whole headless frames in steady state: 1,000 objects each awaiting the next frame in an async loop, and 1,000 running
/// tweens. Targets: under 0.5 ms and no allocation per frame.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 5)]
public class FrameBenchmarks
{
    private const int Count = 1000;
    private HeadlessHost _host = null!;

    /// <summary>Starts an endless loop that awaits the next frame until its object is destroyed.</summary>
    private sealed class FrameLooper : Component
    {
        public long Frames;

        protected internal override void Start() => Loop(DestroyCancellationToken).Forget();

        private async Task Loop(CancellationToken token)
        {
            while (!token.IsCancellationRequested)
            {
                await Wait.NextFrame(token: token);
                Frames++;
            }
        }
    }

    [GlobalSetup(Target = nameof(AsyncLoopFrame))]
    public void SetUpAsyncLoops()
    {
        _host = new HeadlessHost();
        FrameLooper? last = null;
        for (int i = 0; i < Count; i++) last = new GameObject($"looper {i}").AddComponent<FrameLooper>();
        _host.Step(10);
        if (last!.Frames < 9) throw new InvalidOperationException("The async loops are not running.");
    }

    [GlobalSetup(Target = nameof(TweenFrame))]
    public void SetUpTweens()
    {
        _host = new HeadlessHost();
        TweenEngine.SetCapacity(1000, 125);
        Transform? last = null;
        for (int i = 0; i < Count; i++)
        {
            last = new GameObject($"mover {i}").Transform;
            last.LocalMoveTo(new Vector3(i, 10f, 0f), 1f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
        _host.Step(10);
        if (TweenEngine.ActiveCount != Count || last!.LocalPosition.Y <= 0f) throw new InvalidOperationException("The tweens are not running.");
    }

    [GlobalCleanup]
    public void TearDown() => _host.Dispose();

    [Benchmark]
    public void AsyncLoopFrame() => _host.Step();

    [Benchmark]
    public void TweenFrame() => _host.Step();
}
