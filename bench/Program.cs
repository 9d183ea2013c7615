// Picks a run by the first argument, matched exactly, and passes on the whole array with that word
// included; anything else goes to BenchmarkDotNet's switcher, after which the exit code is 0.
if (args.Length > 0 && args[0] == "draw") return Bench.DrawBenchmark.Run(args);
if (args.Length > 0 && args[0] == "arena") return Bench.ArenaDraw.Run(args);
if (args.Length > 0 && args[0] == "arena-frame") return Bench.ArenaBenchmark.Run(args);
if (args.Length > 0 && args[0] == "arena-shot") return Bench.ArenaShowcase.Run(args);
if (args.Length > 0 && args[0] == "enemy-frame") return Bench.EnemyFrame.Run(args);
if (args.Length > 0 && args[0] == "soak") return Bench.WholeRun.Soak.Run(args);
if (args.Length > 0 && args[0] == "render-sounds") return Bench.Audio.RenderSounds.Run(args);
BenchmarkDotNet.Running.BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
