/*
 * Measures saving to a preference store in a temporary folder of its own. Setup opens the store
 * and prepares the key names, FullSave writes everything inside one batch, and WriteRecordsOnly
 * times the JSON part alone. Both use the same three records, and FullSave also updates their
 * version. Cleanup removes the folder.
 */
namespace Aisles.Bench.Storage;

using Aisles.Platform.Logging;
using Aisles.Platform.Storage;
using BenchmarkDotNet.Attributes;

/// <summary>One full save: a batch of 40 keys, three of them JSON records of a few KB, into a real file.</summary>
[MemoryDiagnoser]
public class SaveBenchmark
{
    /// <summary>
    /// Together with the three records this makes the 40 keys of a batch.
    /// </summary>
    const int PlainKeys = 37;

    readonly string[] _keys = new string[PlainKeys];
    readonly SaveRecord[] _records = [SaveRecord.Make(24), SaveRecord.Make(30), SaveRecord.Make(36)];
    string _folder = "";
    SqlitePreferenceStore _store = null!;
    int _save;

    [GlobalSetup]
    public void Setup()
    {
        // The fresh GUID keeps runs from sharing a database.
        _folder = Path.Combine(Path.GetTempPath(), "aisles-bench-" + Guid.NewGuid().ToString("N"));
        _store = SqlitePreferenceStore.Open(Path.Combine(_folder, "prefs.db"), new DateTime(2026, 1, 1), new Logger(new ConsoleLogSink()));
        for (var i = 0; i < PlainKeys; i++) _keys[i] = "key" + i;
        Console.WriteLine("record sizes: " + string.Join(", ", _records.Select(r => Json.Write(r).Length)) + " chars");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The store must let go of its file before the folder is deleted.
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void FullSave()
    {
        // The counter goes into every value, so each save differs from the one before; even the
        // booleans flip.
        var save = ++_save;
        _store.BeginBatch();
        for (var i = 0; i < PlainKeys; i++)
        {
            // Over 37 keys this gives 10 ints and 9 each of floats, booleans and strings.
            switch (i % 4)
            {
                case 0: _store.SetInt(_keys[i], save + i); break;
                case 1: _store.SetFloat(_keys[i], save * 0.5f + i); break;
                case 2: _store.SetBool(_keys[i], (save + i) % 2 == 0); break;
                default: _store.SetString(_keys[i], "value " + save); break;
            }
        }
        for (var r = 0; r < _records.Length; r++)
        {
            _records[r].version = save;
            _store.SetString("record" + r, Json.Write(_records[r]));
        }
        _store.EndBatch();
    }

    [Benchmark]
    public string WriteRecordsOnly()
    {
        var last = "";
        for (var r = 0; r < _records.Length; r++) last = Json.Write(_records[r]);
        // Returning a result keeps the JSON work from being optimised away.
        return last;
    }
}
