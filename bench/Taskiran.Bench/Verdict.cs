namespace Taskiran.Bench;

internal enum Verdict
{
    /// <summary>Informational figure without a target.</summary>
    None,
    Met,
    Missed,
    /// <summary>The thing to measure does not exist yet.</summary>
    NotAvailable,
}
