using System.Globalization;
using LostEmperor.Bench;

// The benchmark: one run prints the window figures of a bare MonoGame window and of the game side
// by side at the same 540 × 960 size (first presented frame, peak memory, CPU of the whole process
// per idle frame, bytes allocated per frame, draw calls, with the ratios), the tour of every level,
// and the headless CPU time and allocation per frame. Window figures need a display (Xvfb).
//   dotnet run -c Release --project bench/LostEmperor.Bench [-- --headless-only | --window-only] [--runs N]
//   dotnet run -c Release --project bench/LostEmperor.Bench -- --idle-levels 1,5,9 [--runs N]

if (args.Length > 0 && args[0] is "--empty-window" or "--quad-window")
{
    using var game = new EmptyWindow(frames: args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1_000_000, quad: args[0] == "--quad-window");
    game.Run();
    return 0;
}

bool headlessOnly = args.Contains("--headless-only");
bool windowOnly = args.Contains("--window-only");
int runs = args.SkipWhile(a => a != "--runs").Skip(1).Select(a => int.Parse(a, CultureInfo.InvariantCulture)).FirstOrDefault(5);
// Another build of the game to measure in the same way (an older commit's, for a before/after table).
string? otherGame = args.SkipWhile(a => a != "--game").Skip(1).FirstOrDefault();
string root = FindRoot();
string assets = Path.Combine(root, "assets");

if (!windowOnly) Headless(assets);
if (headlessOnly) return 0;
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
{
    Console.Error.WriteLine("no DISPLAY: window figures skipped (run under Xvfb: Xvfb :99 & DISPLAY=:99 ...)");
    return 0;
}
string? gameDll = otherGame is not null ? Path.GetFullPath(otherGame) : GameProgram.ReadyToRun(root);
string? plainDll = otherGame is not null ? null : GameProgram.Plain(root);
if (gameDll is null)
{
    Console.Error.WriteLine("the game is not built as ./run.sh starts it: run ./run.sh --help once");
    return 1;
}
int idleAt = Array.IndexOf(args, "--idle-levels");
if (idleAt >= 0 && idleAt + 1 < args.Length)
{
    IdleLevels(assets, gameDll, args[idleAt + 1].Split(',').Select(l => int.Parse(l, CultureInfo.InvariantCulture)).ToArray(), runs);
    return 0;
}
Window(root, assets, gameDll, plainDll, runs, withRunSh: otherGame is null);
return 0;

// The idle CPU of scenes that live at rest (blinks, breaths): the untouched menu and the listed
// levels beside the empty window, in paired rounds, medians.
static void IdleLevels(string assets, string gameDll, int[] levels, int runs)
{
    string self = typeof(WindowFigures).Assembly.Location;
    // A cache of its own: a full run's start empties the shared one.
    string pictures = Path.Combine(Path.GetTempPath(), "lost-emperor-bench-idle-pictures");
    if (Directory.Exists(pictures)) Directory.Delete(pictures, recursive: true);
    WindowFigures.Candidate Game(string name, string? jump)
    {
        var a = new List<string> { gameDll, "--assets", assets, "--window", "540x960", "--verbose", "--picture-cache", pictures };
        if (jump is not null) { a.Add("--goto"); a.Add(jump); }
        return new WindowFigures.Candidate(name, "dotnet", a, true);
    }
    for (int fill = 0; fill < 2; fill++) WindowFigures.FillPictureCache(Game("fill the picture cache", null));
    var list = new List<WindowFigures.Candidate> { new("empty MonoGame window", "dotnet", new[] { self, "--empty-window" }, false), Game("menu", null) };
    foreach (int level in levels) list.Add(Game("level " + level, "level:" + level));
    var cpu = new List<double>[list.Count];
    var drawn = new string[list.Count];
    for (int i = 0; i < list.Count; i++) cpu[i] = new List<double>();
    for (int run = 0; run < runs; run++)
        for (int i = 0; i < list.Count; i++)
        {
            // From 10 to 20 s after the first frame: past a level's opening walk, at rest.
            var idle = WindowFigures.IdleFigures(list[i], settled: true);
            cpu[i].Add(idle.CpuMsPerFrame);
            drawn[i] = idle.Drawn;
        }
    double empty = Median(cpu[0]);
    Console.WriteLine($"CPU of the whole process per idle frame at 540x960, 10-20 s after the first frame ({runs} paired runs, medians)");
    Console.WriteLine($"{"what",-24} {"CPU ms/idle frame",18} {"ratio",7} {"frames drawn",13}   runs");
    for (int i = 0; i < list.Count; i++)
    {
        double m = Median(cpu[i]);
        Console.WriteLine($"{list[i].Name,-24} {F(m, "0.00"),18} {F(m / empty, "0.00") + "×",7} {drawn[i],13}   {string.Join(" ", cpu[i].Select(x => F(x, "0.00")))}");
    }
}

static void Headless(string assets)
{
    Console.WriteLine("headless frame loop (after 300 warm-up frames and at least 1 s, 3000 measured)");
    Console.WriteLine($"{"scene",-32} {"µs/frame",10} {"bytes/frame",12} {"pictures",9}");
    var scenes = new List<(string Scene, string? Jump)> { ("Bench/Pictures200", null), ("Layout/Game", null), ("Layout/Game", "chooser"), ("Layout/Game", "more"), ("Layout/Game", "notice") };
    for (int level = 1; level <= 36; level++)
        if (File.Exists(Path.Combine(assets, "Level", $"Level{level}.json"))) scenes.Add(("Layout/Game", "level:" + level));
    foreach (var (scene, jump) in scenes)
        Print(HeadlessFrameBench.Run(assets, scene, jump, warmup: 300, frames: 3000));
    // A still scene costs next to nothing once nothing changes; this is the price of a frame in which
    // something moves (the draw list rebuilt).
    Print(HeadlessFrameBench.Run(assets, "Bench/Pictures200", null, warmup: 300, frames: 3000, moving: true));
    Console.WriteLine();
}

static void Window(string root, string assets, string gameDll, string? plainDll, int runs, bool withRunSh)
{
    string self = typeof(WindowFigures).Assembly.Location;
    // The pictures a player's second start finds drawn already: one cache for all the game's warm
    // runs, filled by a tour before anything is measured. A cold run gets a fresh data folder and
    // its own empty cache in it, as a player's first start finds: only the pictures published
    // beside the program (tools/package/publish.sh) are there.
    string pictures = Path.Combine(Path.GetTempPath(), "lost-emperor-bench-pictures");
    if (Directory.Exists(pictures)) Directory.Delete(pictures, recursive: true);
    var warm = new[] { "--window", "540x960", "--verbose", "--picture-cache", pictures };
    var cold = new[] { "--window", "540x960", "--verbose" };
    var empty = new WindowFigures.Candidate("empty MonoGame window", "dotnet", new[] { self, "--empty-window" }, false);
    WindowFigures.Candidate Game(string name, string? jump, string? dll = null, bool coldCache = false)
    {
        var a = new List<string> { dll ?? gameDll, "--assets", assets };
        a.AddRange(coldCache ? cold : warm);
        if (jump is not null) { a.Add("--goto"); a.Add(jump); }
        return new WindowFigures.Candidate(name, "dotnet", a, true);
    }
    // Twice: a cold level leaves what its opening queued past the writer's bound to the next run.
    for (int fill = 0; fill < 2; fill++) WindowFigures.FillPictureCache(Game("fill the picture cache", null));
    // The floor of drawing anything at all in this driver (shaders compiled, a texture sampled).
    var list = new List<WindowFigures.Candidate> { empty, new("one textured quad", "dotnet", new[] { self, "--quad-window" }, false) };
    foreach (var (name, jump) in new (string, string?)[] { ("menu", null), ("chooser", "chooser"), ("level 9", "level:9"), ("level 14", "level:14"), ("level 31", "level:31") })
    {
        list.Add(Game(name + ", warm", jump));
        list.Add(Game(name + ", cold", jump, coldCache: true));
    }
    // A level that animates all the time: its CPU per frame is that of a screen that keeps changing.
    list.Add(Game("level 28, warm", "level:28"));
    // The plain build beside the published one: the reason ./run.sh ships the published one.
    if (plainDll is not null) list.Add(Game("menu, plain build", null, plainDll));
    if (withRunSh) list.Add(new WindowFigures.Candidate("menu from ./run.sh", Path.Combine(root, "run.sh"), warm, true));
    var candidates = list.ToArray();

    Console.WriteLine($"window at 540x960 under the current display ({runs} paired runs, medians; the game is {Path.GetRelativePath(root, gameDll)})");
    // Paired runs: each round starts every candidate once, so a slow moment of the machine hits all alike.
    var firsts = new List<double>[candidates.Length];
    for (int i = 0; i < candidates.Length; i++) firsts[i] = new List<double>();
    for (int run = 0; run < runs; run++)
        for (int i = 0; i < candidates.Length; i++) firsts[i].Add(WindowFigures.FirstFrame(candidates[i]));
    var idles = new WindowFigures.Idle?[candidates.Length];
    for (int i = 0; i < candidates.Length; i++)
        if (candidates[i].File == "dotnet") idles[i] = WindowFigures.IdleFigures(candidates[i]);

    double emptyFirst = Median(firsts[0]);
    var emptyIdle = idles[0]!;
    Console.WriteLine($"{"what",-24} {"first frame s",16} {"peak RSS MB",14} {"CPU ms/frame",19} {"frames/s",9} {"bytes/frame",12} {"draw calls",11}");
    for (int i = 0; i < candidates.Length; i++)
    {
        double first = Median(firsts[i]);
        string firstCol = i == 0 ? F(first, "0.00") : $"{F(first, "0.00")} ({F(first / emptyFirst, "0.00")}×)";
        if (idles[i] is not { } idle)
        {
            Console.WriteLine($"{candidates[i].Name,-24} {firstCol,16}");
            continue;
        }
        string rss = i == 0 ? F(idle.PeakRssMb, "0") : $"{F(idle.PeakRssMb, "0")} ({F(idle.PeakRssMb / emptyIdle.PeakRssMb, "0.00")}×)";
        string cpu = i == 0 ? F(idle.CpuMsPerFrame, "0.0") : $"{F(idle.CpuMsPerFrame, "0.0")} ({F(idle.CpuMsPerFrame / emptyIdle.CpuMsPerFrame, "0.00")}×)";
        Console.WriteLine($"{candidates[i].Name,-24} {firstCol,16} {rss,14} {cpu,19} {F(idle.FramesPerSecond, "0.0"),9} {F(idle.BytesPerFrame, "0"),12} {idle.DrawCalls,11}");
    }

    Console.WriteLine();
    // The menu's two rows, found by name: the rows before them (the empty window, the quad) are not the game.
    foreach (var (which, c) in new[] { ("warm", Array.Find(candidates, x => x.Name == "menu, warm")!), ("cold", Array.Find(candidates, x => x.Name == "menu, cold")!) })
    {
        var tour = WindowFigures.TourFigures(c);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"tour of all {tour.Levels} levels in one run, {which}: peak RSS {tour.PeakRssMb:0} MB ({tour.PeakRssMb / emptyIdle.PeakRssMb:0.00}× the empty window), slowest opening {tour.SlowestOpeningMs:0} ms (level {tour.SlowestLevel}), {tour.AtlasPages} atlas pages ({tour.AtlasMb:0} MB), managed heap {tour.ManagedHeapMb:0} MB"));
    }
}

static void Print(HeadlessFrameBench.Result r) =>
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{r.What,-32} {r.MicrosPerFrame,10:0.0} {r.BytesPerFrame,12:0.0} {r.Pictures,9}"));

static double Median(List<double> xs)
{
    var s = xs.OrderBy(x => x).ToList();
    return s.Count % 2 == 1 ? s[s.Count / 2] : (s[s.Count / 2 - 1] + s[s.Count / 2]) / 2;
}

static string F(double x, string format) => x.ToString(format, CultureInfo.InvariantCulture);

static string FindRoot()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "LostEmperor.slnx"))) return dir.FullName;
    throw new DirectoryNotFoundException("run the benchmark from inside the repository");
}
