using SkyRumble.Bench;
using SkyRumble.Bench.Window;

// Benchmarks of the headless game and the desktop start-up; frame figures are taken once the code is warm.
var which = args.Length > 0 ? args[0] : "all";
if (which == "soak") return SkyRumble.Bench.Soak.SoakRun.Run(args[1..]);
if (which == "check") return SkyRumble.Bench.Soak.KilledProfileCheck.Run(args[1..]);
// Several entries may be named at once ("window-match window-switch"), so they share one set of window plays.
bool Wants(string name) => args.Length == 0 || args.Contains("all") || args.Contains(name);
var results = new List<(string Name, string Figure)>();
if (Wants("frame")) results.AddRange(MatchFrameBench.Run());
if (Wants("physics")) results.AddRange(PhysicsLoadBench.Run());
if (Wants("fight")) results.AddRange(FightBench.Run());
if (Wants("switch")) results.AddRange(ArenaSwitchBench.Run());
if (Wants("window")) results.AddRange(ColdStartBench.Run());
var plays = new Lazy<WindowPlays>(WindowPlays.Record);
if (Wants("window-match")) results.AddRange(WindowMatchBench.Run(plays));
if (Wants("window-switch")) results.AddRange(WindowSwitchBench.Run(plays));
foreach (var (name, figure) in results) Console.WriteLine($"{name,-44} {figure}");
return 0;
