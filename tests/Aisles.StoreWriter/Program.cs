// Writes saves into a preference store until it is killed, for the store's crash test.
//   Aisles.StoreWriter PATH run      commit save after save, printing "saved N" after each commit
//   Aisles.StoreWriter PATH stop N   commit saves 1..N-1, write half of save N, print "mid", wait
using Aisles.Platform.Logging;
using Aisles.Platform.Storage;

const int Keys = 50;
var padding = new string('#', 2000);
var path = args[0];
var stopAt = args[1] == "stop" ? int.Parse(args[2]) : int.MaxValue;
using var store = SqlitePreferenceStore.Open(path, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc), new Logger(new ConsoleLogSink()));
for (var save = 1; ; save++)
{
    store.BeginBatch();
    for (var k = 0; k < Keys; k++)
    {
        if (save == stopAt && k == Keys / 2)
        {
            Console.Out.WriteLine("mid");
            Console.Out.Flush();
            Console.In.ReadLine();
        }
        if (k % 5 == 0) store.SetString("slot" + k, save + " " + padding);
        else store.SetInt("slot" + k, save);
    }
    store.EndBatch();
    Console.Out.WriteLine("saved " + save);
    Console.Out.Flush();
}
