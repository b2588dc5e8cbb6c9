namespace Wire;

/// <summary>Account ids the server hands out: 32 lowercase hexadecimal characters, safe in a path.</summary>
public static class AccountId
{
    public const int Length = 32;

    public static bool IsWellFormed(string? guid)
    {
        if (guid is null || guid.Length != Length)
        {
            return false;
        }

        foreach (var c in guid)
        {
            if (!char.IsAsciiDigit(c) && c is not (>= 'a' and <= 'f'))
            {
                return false;
            }
        }

        return true;
    }
}
