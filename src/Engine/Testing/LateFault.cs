namespace Engine.Testing;

/// <summary>An error logged after its test ended, with the name of the test whose work logged it (null: no test's).</summary>
internal sealed record LateFault(string? Test, string Message);
