/*
 * One thread takes batches and flush requests from a single queue, so a flush is answered only
 * after the batches queued before it were tried. The store's thread calls Enqueue, FlushAndWait
 * and ReportFailures, while Run does the database work in Store and Checkpoint. A batch that fails
 * with an expected error does not stop the thread: its message waits in _failures, and
 * _failedSinceFlush turns the next flush result false.
 */
using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Mossgrove.Engine;

/// <summary>
/// The settings store's background writer: it owns the database connection and stores each batch in one
/// transaction, in the order handed over. Failures are collected here and reported on the main thread.
/// </summary>
internal sealed partial class SettingsWriter : IDisposable
{
    private readonly SqliteConnection _db;
    /// <summary>
    /// Holds SettingsBatch and FlushRequest items, first in, first out; Run tells them apart by
    /// type.
    /// </summary>
    private readonly BlockingCollection<object> _queue = new();
    private readonly ConcurrentQueue<string> _failures = new();
    /// <summary>
    /// Touched by ReportFailures alone, so it needs no lock as long as that stays on one thread.
    /// </summary>
    private readonly HashSet<string> _reported = new();
    private readonly Thread _thread;
    private int _batches;
    private volatile bool _failedSinceFlush;

    private SettingsWriter(SqliteConnection db)
    {
        _db = db;
        // A background thread does not keep the process alive, so batches still queued at exit are
        // lost unless a flush or Dispose came first.
        _thread = new Thread(Run) { IsBackground = true, Name = "Settings writer" };
        _thread.Start();
    }

    /// <summary>Test hook: runs inside the transaction of batch n (from 1) after its first row was written.</summary>
    internal Action<int>? AfterFirstRow { get; set; }

    /// <summary>
    /// Stays true once set. SettingsStore.Flush falls back on it when nothing was handed over since
    /// the last flush.
    /// </summary>
    public bool HasFailed { get; private set; }

    /// <summary>
    /// The batch belongs to the writer from here on. EndFrame swaps in a new one first, so its
    /// dictionary does not change while Store walks it.
    /// </summary>
    public void Enqueue(SettingsBatch batch) => _queue.Add(batch);

    /// <summary>Waits until every batch handed over is committed and the log is checkpointed into the file.</summary>
    public bool FlushAndWait()
    {
        var request = new FlushRequest();
        _queue.Add(request);
        // After a timeout the request is still queued and Run sets Done later, so the event must
        // not be disposed here.
        if (!request.Done.Wait(TimeSpan.FromSeconds(20)))
        {
            _failures.Enqueue("[Settings] The disk did not answer within 20 s; recent settings may not be stored yet");
            return false;
        }
        return request.Ok;
    }

    /// <summary>Logs the writer's failures once each; main thread only.</summary>
    public void ReportFailures()
    {
        while (_failures.TryDequeue(out var message))
        {
            HasFailed = true;
            if (_reported.Add(message))
                Log.Error(message);
        }
    }

    private void Run()
    {
        foreach (var item in _queue.GetConsumingEnumerable())
        {
            if (item is SettingsBatch batch)
            {
                Store(batch);
                continue;
            }
            var request = (FlushRequest)item;
            // Ok is set before Done, so the waiting thread reads the finished result. The flag is
            // cleared afterwards, so a failure spoils one flush: if batch 3 fails and batch 4
            // succeeds, the next flush gives false and the one after it can give true.
            request.Ok = Checkpoint() && !_failedSinceFlush;
            _failedSinceFlush = false;
            request.Done.Set();
        }
    }

    private void Store(SettingsBatch batch)
    {
        var number = ++_batches;
        try
        {
            // Leaving before Commit disposes the transaction, which rolls the whole batch back.
            // The commands are created after it begins because CreateCommand takes over the
            // connection's current transaction, and running them without it would throw.
            using var transaction = _db.BeginTransaction();
            using var delete = _db.CreateCommand();
            delete.CommandText = "DELETE FROM settings WHERE key = $key";
            var deleteKey = delete.Parameters.Add("$key", SqliteType.Text);
            using var upsert = _db.CreateCommand();
            upsert.CommandText = "INSERT OR REPLACE INTO settings (key, kind, value) VALUES ($key, $kind, $value)";
            var key = upsert.Parameters.Add("$key", SqliteType.Text);
            var kind = upsert.Parameters.Add("$kind", SqliteType.Integer);
            var stored = upsert.Parameters.Add("$value", SqliteType.Blob);
            if (batch.ClearFirst)
                Execute(_db, "DELETE FROM settings");
            var first = true;
            // Clearing has already run, so DeleteAll followed by SetInt("a", 1) in one frame
            // leaves just the row for a.
            foreach (var (name, change) in batch.Changes)
            {
                if (change is not { } v)
                {
                    deleteKey.Value = name;
                    delete.ExecuteNonQuery();
                }
                else
                {
                    key.Value = name;
                    kind.Value = (int)v.Kind;
                    // The value column has no declared type, so SQLite keeps each value as it is
                    // bound; the parameter's type must follow the kind of each row.
                    stored.SqliteType = v.Kind switch
                    {
                        SettingKind.Int => SqliteType.Integer,
                        SettingKind.Float => SqliteType.Real,
                        _ => SqliteType.Text,
                    };
                    stored.Value = v.Kind switch
                    {
                        SettingKind.Int => v.Int,
                        SettingKind.Float => (object)v.Float,
                        _ => v.Text,
                    };
                    upsert.ExecuteNonQuery();
                }
                if (first)
                    AfterFirstRow?.Invoke(number);
                first = false;
            }
            transaction.Commit();
        }
        catch (Exception e) when (e is SqliteException or IOException or InvalidOperationException)
        {
            // An exception type outside the filter would escape Run and end the process.
            _failedSinceFlush = true;
            _failures.Enqueue($"[Settings] Settings could not be stored: {e.Message}");
        }
    }

    private bool Checkpoint()
    {
        try
        {
            using var command = _db.CreateCommand();
            command.CommandText = "PRAGMA wal_checkpoint(FULL)";
            using var result = command.ExecuteReader();
            // The first column is 1 when the checkpoint could not finish; outside WAL mode every commit was synced.
            return !result.Read() || result.GetInt32(0) == 0;
        }
        catch (SqliteException e)
        {
            _failures.Enqueue($"[Settings] Settings could not be made durable: {e.Message}");
            return false;
        }
    }

    public void Dispose()
    {
        // The order matters: closing the queue lets Run finish what is left and return, and the
        // connection may go only after the thread that uses it. The wait ends after 20 s even if
        // the disk hangs.
        _queue.CompleteAdding();
        _thread.Join(TimeSpan.FromSeconds(20));
        _db.Dispose();
        _queue.Dispose();
    }

    private sealed class FlushRequest
    {
        public ManualResetEventSlim Done { get; } = new();

        public bool Ok { get; set; }
    }
}
