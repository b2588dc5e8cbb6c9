namespace Tests.Host;

/// <summary>A test logged errors it did not declare.</summary>
public sealed class UnexpectedFaultException(string message) : Exception(message);
