using System.Globalization;
using LostEmperor.Bench;

// The frame-loop benchmark: one run prints the window figures (time to first frame, peak memory,
// draw calls) of a bare MonoGame window beside the game's host, and the headless CPU time and
// allocation per frame of the same scenes. Window figures need a display (run under Xvfb).
//   dotnet run -c Release --project bench/LostEmperor.Bench [-- --headless-only]

if (args.Length > 0 && args[0] == "--empty-window")
{
    using var game = new EmptyWindow(frames: 30);
    game.Run();
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"FIRSTFRAME={game.FirstFrameSeconds:0.000} PEAKRSS_MB={ProcessMemory.PeakRssBytes() / 1048576.0:0.0}"));
    return 0;
}

bool headlessOnly = args.Contains("--headless-only");
string root = FindRoot();
string assets = Path.Combine(root, "assets");
string gameDll = Path.Combine(root, "src", "Desktop", "bin", "Release", "net10.0", "LostEmperor.dll");

var scenes = new (string Scene, string? Jump)[]
{
    ("Bench/Pictures200", null),
    ("Layout/Game", null),
    ("Layout/Game", "chooser"),
    ("Layout/Game", "level:1"),
};

Console.WriteLine("headless frame loop (Release, after 300 warm-up frames and at least 1 s, 3000 measured)");
Console.WriteLine($"{"scene",-32} {"µs/frame",10} {"bytes/frame",12} {"pictures",9}");
var headlessScenes = new List<(string Scene, string? Jump)>(scenes);
headlessScenes.Add(("Layout/Game", "more"));
headlessScenes.Add(("Layout/Game", "notice"));
// Every level that has a template (levels are added one by one; the benchmark follows them).
for (int level = 2; level <= 36; level++)
    if (File.Exists(Path.Combine(assets, "Level", $"Level{level}.json"))) headlessScenes.Add(("Layout/Game", "level:" + level));
foreach (var (scene, jump) in headlessScenes)
    Print(HeadlessFrameBench.Run(assets, scene, jump, warmup: 300, frames: 3000));
// A still scene costs next to nothing once nothing changes; this is the price of a frame in which
// something moves (the draw list rebuilt).
Print(HeadlessFrameBench.Run(assets, "Bench/Pictures200", null, warmup: 300, frames: 3000, moving: true));

static void Print(HeadlessFrameBench.Result r) =>
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{r.What,-32} {r.MicrosPerFrame,10:0.0} {r.BytesPerFrame,12:0.0} {r.Pictures,9}"));

if (headlessOnly) return 0;
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
{
    Console.Error.WriteLine("no DISPLAY: window figures skipped (run under Xvfb: Xvfb :99 & DISPLAY=:99 ...)");
    return 0;
}
if (!File.Exists(gameDll))
{
    Console.Error.WriteLine($"{gameDll} is missing: build it first (dotnet build src/Desktop -c Release)");
    return 1;
}

Console.WriteLine();
Console.WriteLine("window (Mesa under the current display; first frame counted from process start)");
Console.WriteLine($"{"what",-32} {"first frame s",14} {"peak RSS MB",12} {"draw calls",11}");
var empty = WindowFigures.EmptyWindow();
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{empty.What,-32} {empty.FirstFrameSeconds,14:0.00} {empty.PeakRssMb,12:0} {"-",11}"));
foreach (var (scene, jump) in scenes)
{
    var r = WindowFigures.Host(gameDll, assets, scene, jump, frames: 60);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{r.What,-32} {r.FirstFrameSeconds,14:0.00} {r.PeakRssMb,12:0} {r.DrawCalls,11}"));
}
return 0;

static string FindRoot()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "LostEmperor.slnx"))) return dir.FullName;
    throw new DirectoryNotFoundException("run the benchmark from inside the repository");
}
