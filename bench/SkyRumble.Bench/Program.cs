using SkyRumble.Bench;
using SkyRumble.Bench.Window;

// Benchmarks of the headless game and the desktop start-up; frame figures are taken once the code is warm.
var which = args.Length > 0 ? args[0] : "all";
if (which == "soak") return SkyRumble.Bench.Soak.SoakRun.Run(args[1..]);
if (which == "check") return SkyRumble.Bench.Soak.KilledProfileCheck.Run(args[1..]);
var results = new List<(string Name, string Figure)>();
if (which is "all" or "frame") results.AddRange(MatchFrameBench.Run());
if (which is "all" or "physics") results.AddRange(PhysicsLoadBench.Run());
if (which is "all" or "fight") results.AddRange(FightBench.Run());
if (which is "all" or "switch") results.AddRange(ArenaSwitchBench.Run());
if (which is "all" or "window") results.AddRange(ColdStartBench.Run());
// One set of whole matches in the window serves both figures read from it.
var plays = new Lazy<WindowPlays>(WindowPlays.Record);
if (which is "all" or "window-match") results.AddRange(WindowMatchBench.Run(plays));
if (which is "all" or "window-switch") results.AddRange(WindowSwitchBench.Run(plays));
foreach (var (name, figure) in results) Console.WriteLine($"{name,-44} {figure}");
return 0;
