namespace Desktop.Tests.Support;

/// <summary>How a client process ended: its exit status and what it wrote.</summary>
public sealed record ClientRun(int Status, string Out, string Err);
