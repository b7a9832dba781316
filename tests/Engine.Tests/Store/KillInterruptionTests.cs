/*
 * Starts the store writer as a separate process, kills it at a seeded point and then opens the
 * same data folder to see what survived. Two tests keep one folder through all their rounds, so a
 * round's final value, stored, is where the next must continue; the third rebuilds a damaged
 * folder each round and kills the recovery. In the first two, Acknowledged turns printed lines
 * into the last confirmed value, and the store may be at most one save ahead of it. The writer has
 * to be killed and its remaining output read before the store is judged.
 */
using System.Diagnostics;
using System.Text.Json;
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Store;
using LostEmperor.StoreWriter;
using Xunit.Abstractions;

namespace LostEmperor.Engine.Tests.Store;

/// <summary>
/// A game killed at any instant of a save (kill -9, power cut short of the disk itself) leaves a
/// valid file holding a value that was written. The writer runs in its own process, saving as fast
/// as it can; each round it is killed at a seeded point and the store is then checked.
/// </summary>
public sealed class KillInterruptionTests
{
    private const int Rounds = 200;
    /// <summary>
    /// The seed fixes the chosen waits, not the timing of the processes, so two runs need not kill
    /// at identical instants. The other tests add 1 and 2 to get sequences of their own.
    /// </summary>
    private const int Seed = 20_24_0611;

    private readonly ITestOutputHelper _output;

    public KillInterruptionTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void Killing_a_writer_at_random_points_always_leaves_a_valid_file_with_a_written_value()
    {
        using var dir = new TempDataDir();
        var random = new Random(Seed);
        var watch = Stopwatch.StartNew();
        // stored is the COUNTER the last round ended with; the other two only feed the closing
        // summary.
        int stored = 0, aheadOfPrint = 0, tempLeft = 0;

        for (int round = 0; round < Rounds; round++)
        {
            // Next excludes its upper bound, so this is 1 to 11 lines. At least one is awaited, so
            // a round has to move COUNTER forward.
            int printsToWait = random.Next(1, 12);
            // Next gives 0 to 1999 microseconds, turned into Stopwatch ticks: at a frequency of
            // 1,000,000,000, 1500 becomes 1,500,000 ticks. Multiplying before dividing keeps the
            // integer division from losing precision.
            long extraTicks = random.Next(0, 2000) * Stopwatch.Frequency / 1_000_000; // up to 2 ms more

            int acknowledged = stored;
            // Has to be read before the writer starts, because the writer replaces it; in the
            // first round nothing has been stored yet.
            string labelBefore = stored > 0 ? LabelOf(dir.Path) : "(none)";
            using (var writer = StoreWriterProcess.Start("write", dir.Path))
            {
                for (int i = 0; i < printsToWait; i++) acknowledged = Acknowledged(writer.ReadLine(), acknowledged, round);
                // Spins instead of sleeping, since a sleep is too coarse for a span below 2 ms.
                long until = Stopwatch.GetTimestamp() + extraTicks;
                while (Stopwatch.GetTimestamp() < until) Thread.SpinWait(20);

                writer.KillHard();
                // Lines printed before the kill but not yet read count as acknowledged too;
                // leaving them out could make COUNTER look more than one ahead.
                foreach (string line in writer.RemainingCompleteLines()) acknowledged = Acknowledged(line, acknowledged, round);
            }
            if (File.Exists(dir.Temp)) tempLeft++;

            var log = new DevLog();
            using (var store = SettingsStore.Open(dir.Path, log))
            {
                Assert.True(LogLines.Problems(log).Count == 0,
                    $"round {round}: the store did not open cleanly: {string.Join(" | ", LogLines.Problems(log))}");
                int counter = store.GetInt("COUNTER", -1);
                // With 7 acknowledged, COUNTER may be 7, or 8 if the kill fell between the save
                // and its print. A 6 would be a lost save.
                Assert.True(counter >= acknowledged && counter <= acknowledged + 1,
                    $"round {round}: COUNTER is {counter}, but {acknowledged} was the last value acknowledged");
                string label = store.GetString("LABEL", "(none)");
                // The label follows its counter; killed in between, it is the one before it, which
                // in a round's first step is whatever the last round left.
                string previous = counter == stored + 1 ? labelBefore : StoreWriterLabels.For(counter - 1);
                // Say the last round ended at COUNTER 40 with the label of 39. A kill right after
                // 41 is saved still finds the label of 39, which only labelBefore knows; at 45 the
                // earlier label is simply that of 44.
                Assert.True(label == StoreWriterLabels.For(counter) || label == previous,
                    $"round {round}: LABEL '{label}' does not go with COUNTER {counter} (before it: '{previous}')");
                if (counter > acknowledged) aheadOfPrint++;
                stored = counter;
            }
            Assert.Empty(dir.CorruptCopies());
            AssertGoodBackup(dir, round, stored);
        }

        watch.Stop();
        _output.WriteLine($"{Rounds} kills in {watch.Elapsed.TotalSeconds:F1} s; final COUNTER {stored}; " +
                          $"{aheadOfPrint} kills fell between a save and its print, {tempLeft} left a temp file behind.");
    }

    [Fact]
    public void Killing_a_writer_of_two_key_batches_on_a_slow_disk_never_keeps_half_a_batch()
    {
        using var dir = new TempDataDir();
        var random = new Random(Seed + 1);
        int stored = 0, behind = 0;
        var watch = Stopwatch.StartNew();
        for (int round = 0; round < Rounds; round++)
        {
            int acknowledged = stored;
            using (var writer = StoreWriterProcess.Start("batch", dir.Path))
            {
                int prints = random.Next(1, 6);
                for (int i = 0; i < prints; i++) acknowledged = Acknowledged(writer.ReadLine(), acknowledged, round);
                // Waits up to 2 ms more, so that the kill can also fall inside a later batch.
                Thread.Sleep(random.Next(0, 3));
                writer.KillHard();
                foreach (string line in writer.RemainingCompleteLines()) acknowledged = Acknowledged(line, acknowledged, round);
            }
            using var store = SettingsStore.Open(dir.Path, new DevLog());
            // The fallback of -1 makes an absent pair fail below: 15 * -1 is -15, not -1.
            int unlocked = store.GetInt("UNLOCKED", -1), spent = store.GetInt("SPENT", -1);
            // UNLOCKED 4 goes with SPENT 60; 5 with 60, or 4 with 75, would be half a batch.
            Assert.True(spent == 15 * unlocked, $"round {round}: half a batch kept: UNLOCKED {unlocked}, SPENT {spent}");
            Assert.True(unlocked >= acknowledged && unlocked <= acknowledged + 1,
                $"round {round}: UNLOCKED is {unlocked}, but {acknowledged} was acknowledged (values never go backwards)");
            if (unlocked > acknowledged) behind++;
            stored = unlocked;
        }
        _output.WriteLine($"{Rounds} kills of a batch writer with a slowed fsync in {watch.Elapsed.TotalSeconds:F1} s; final UNLOCKED {stored}; {behind} kills fell between a save and its print.");
    }

    [Fact]
    public void Killing_a_start_in_the_middle_of_recovering_a_damaged_file_always_keeps_the_backups_progress()
    {
        const string backup = """{"ONEPLAY": "NO", "COIN": 90, "LEVEL1": 1, "LEVEL2": 1, "LEVEL3": 1}""";
        using var dir = new TempDataDir();
        var random = new Random(Seed + 2);
        int recovered = 0, untouched = 0, missing = 0;
        // Empties the folder first, so that corrupt copies and temp files of one round cannot
        // affect the next, then places a cut-off settings file beside a good backup.
        void Damage()
        {
            foreach (string entry in Directory.GetFileSystemEntries(dir.Path)) File.Delete(entry);
            File.WriteAllText(dir.Settings, """{"ONEPLAY": "NO", "COIN": 9""");
            File.WriteAllText(dir.Backup, backup);
        }

        // How long a whole start with its recovery takes here, from "opening" to "opened": the kills
        // fall anywhere in that span and a little after it.
        Damage();
        long span;
        using (var whole = StoreWriterProcess.Start("recover", dir.Path))
        {
            Assert.Equal("opening", whole.ReadLine());
            long from = Stopwatch.GetTimestamp();
            Assert.Equal("opened", whole.ReadLine());
            span = Stopwatch.GetTimestamp() - from;
            whole.KillHard();
        }

        var watch = Stopwatch.StartNew();
        for (int round = 0; round < Rounds; round++)
        {
            Damage();
            // With a span of 10 ms the delay is 0 to 13 ms, so about three kills in four (10 / 13)
            // are aimed inside the measured span.
            long delayTicks = (long)(random.NextDouble() * 1.3 * span);
            using (var start = StoreWriterProcess.Start("recover", dir.Path))
            {
                Assert.Equal("opening", start.ReadLine());
                long until = Stopwatch.GetTimestamp() + delayTicks;
                while (Stopwatch.GetTimestamp() < until) Thread.SpinWait(20);
                start.KillHard();
            }
            // Sorts the rounds for the summary only; nothing is asserted here. The good text
            // begins with the same characters as the damaged one, so it takes the missing 90 to
            // mark a file as untouched.
            if (!File.Exists(dir.Settings)) missing++;
            else if (File.ReadAllText(dir.Settings).StartsWith("""{"ONEPLAY": "NO", "COIN": 9""", StringComparison.Ordinal)
                     && !File.ReadAllText(dir.Settings).Contains("90", StringComparison.Ordinal)) untouched++;
            else recovered++;

            // The next start, and its first save, keep what the backup held.
            using (var store = SettingsStore.Open(dir.Path, new DevLog()))
            {
                Assert.True(store.GetInt("COIN") == 90 && store.GetInt("LEVEL3") == 1,
                    $"round {round}: the start after the kill has COIN {store.GetInt("COIN")}, LEVEL3 {store.GetInt("LEVEL3")} instead of the backup's 90 and 1");
                // Must be on disk once the store is closed; the second open then shows that this
                // save kept COIN as well.
                store.SetInt("LEVEL4", 1);
            }
            using (var store = SettingsStore.Open(dir.Path, new DevLog()))
            {
                Assert.True(store.GetInt("COIN") == 90 && store.GetInt("LEVEL4") == 1, $"round {round}: the save after the recovery lost progress");
            }
        }
        _output.WriteLine($"{Rounds} kills of a recovering start (a whole one takes {span * 1000.0 / Stopwatch.Frequency:F1} ms) in {watch.Elapsed.TotalSeconds:F1} s: " +
                          $"{untouched} before it moved anything, {missing} with the file moved aside and the copy not yet in place, {recovered} after it.");
    }

    /// <summary>From the second round on every round has saved over an earlier file, so a complete backup must be there.</summary>
    private static void AssertGoodBackup(TempDataDir dir, int round, int counter)
    {
        // The first round may have saved just once, with no earlier file to keep as a backup.
        if (round == 0) return;
        Assert.True(File.Exists(dir.Backup), $"round {round}: {dir.Backup} is missing");
        // Parsed directly and not through SettingsStore, whose recovery could hide a damaged
        // backup. Invalid JSON or an absent COUNTER throws.
        using var doc = JsonDocument.Parse(File.ReadAllBytes(dir.Backup));
        int backedUp = doc.RootElement.GetProperty("COUNTER").GetInt32();
        // The backup is an earlier save, so it may lag behind the file but not pass it.
        Assert.True(backedUp >= 1 && backedUp <= counter, $"round {round}: the backup holds COUNTER {backedUp}, the file {counter}");
    }

    private static string LabelOf(string dataDir)
    {
        // The store is closed on return, before the writer process opens the same folder.
        using var store = SettingsStore.Open(dataDir, new DevLog());
        return store.GetString("LABEL", "(none)");
    }

    private static int Acknowledged(string line, int previous, int round)
    {
        // Text that is not a whole number throws here and fails the test.
        int value = int.Parse(line, System.Globalization.CultureInfo.InvariantCulture);
        // After 7 only 8 will do, so a repeated, skipped or reset value fails. In a round's first
        // call previous is stored, which checks that the writer picked up where the store had been
        // left.
        Assert.True(value == previous + 1, $"round {round}: the writer printed {value} after {previous}");
        return value;
    }
}
