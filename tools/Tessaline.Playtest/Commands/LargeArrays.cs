using System.Diagnostics.Tracing;

namespace Tessaline.Playtest;

/// <summary>
/// Tells what large objects the process makes, by type, from the collector's own samples: one each time another hundred
/// kilobytes or so of large objects has been made, naming the type of the one that crossed the line. It shows what fills the
/// large object heap between two full collections, which is what a busy machine leaves uncollected for longest.
/// </summary>
internal sealed class LargeArrays : EventListener
{
    private const string Runtime = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords Collector = (EventKeywords)0x1;
    private const uint LargeKind = 1;

    private readonly Lock gate = new();
    private readonly Dictionary<string, double> made = [];
    private double total;

    /// <summary>How many megabytes of large objects have been made since the last <see cref="Take"/>.</summary>
    public double Made
    {
        get
        {
            lock (gate) return total;
        }
    }

    /// <summary>What has been made since the last time, the most first, and starts counting again.</summary>
    public IReadOnlyList<(string Type, double Megabytes)> Take()
    {
        lock (gate)
        {
            var list = made.OrderByDescending(pair => pair.Value).Select(pair => (pair.Key, pair.Value)).ToList();
            (total, _) = (0, 0);
            made.Clear();
            return list;
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == Runtime) EnableEvents(source, EventLevel.Verbose, Collector);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written.EventName is not { } name || !name.StartsWith("GCAllocationTick", StringComparison.Ordinal) || written.PayloadNames is null) return;
        var (kind, amount, type) = (0u, 0.0, "?");
        for (var at = 0; at < written.PayloadNames.Count; at++)
        {
            switch (written.PayloadNames[at])
            {
                case "AllocationKind": kind = Convert.ToUInt32(written.Payload![at]); break;
                case "AllocationAmount64": amount = Convert.ToUInt64(written.Payload![at]) / (1024.0 * 1024.0); break;
                case "TypeName": type = written.Payload![at] as string ?? "?"; break;
            }
        }

        if (kind != LargeKind) return;
        lock (gate)
        {
            made[type] = made.GetValueOrDefault(type) + amount;
            total += amount;
        }
    }
}
