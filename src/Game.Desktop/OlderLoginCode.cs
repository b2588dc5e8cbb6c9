using System.Security.Cryptography;
using System.Text;

namespace Game.Desktop;

/// <summary>
/// The code older versions' login stand-in answered with, a hash of the machine id and the user name that
/// anyone on the machine could work out. It is never sent: the first start with a login secret moves its
/// account (if the profile's server has one) to the secret's code, so no progress is left behind.
/// </summary>
public static class OlderLoginCode
{
    public static string Compute()
    {
        string machine;
        try
        {
            machine = File.Exists("/etc/machine-id") ? File.ReadAllText("/etc/machine-id").Trim() : Environment.MachineName;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            machine = Environment.MachineName;
        }

        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(machine + "/" + Environment.UserName));
        return "wx" + Convert.ToHexStringLower(hash)[..24];
    }
}
