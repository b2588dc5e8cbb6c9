namespace Game.Tables;

/// <summary>The sign-in rows are taken by position: row d pays the (d + 1)-th signed day of a cycle.</summary>
public static class SignInRows
{
    public static SignTable? ForDaysSigned(IReadOnlyList<SignTable> rows, int daysSigned) =>
        daysSigned >= 0 && daysSigned < rows.Count ? rows[daysSigned] : null;
}
