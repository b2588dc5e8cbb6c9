/*
 * Names the machine from the Linux DMI files, read once and cached: ReadModel takes the field
 * reader as a delegate, and Meaningful turns blank or filler fields into null before it chooses a
 * name.
 */
using System.Runtime.InteropServices;

namespace Engine.Platform;

/// <summary>What the game may tell about the machine.</summary>
public static class DeviceInfo
{
    private static readonly string[] Placeholders = ["To be filled by O.E.M.", "System Product Name", "Default string", "None", "Not Applicable"];
    private static string? model;

    /// <summary>The machine's vendor and product from the firmware tables, else the OS description.</summary>
    public static string Model => model ??= ReadModel(ReadFirmwareField, RuntimeInformation.OSDescription);

    public static string ReadModel(Func<string, string?> firmwareField, string osDescription)
    {
        var vendor = Meaningful(firmwareField("sys_vendor"));
        var product = Meaningful(firmwareField("product_name"));
        // A vendor without a product is dropped in favour of the OS description.
        if (product is null)
        {
            return osDescription.Trim().Length > 0 ? osDescription.Trim() : "Linux desktop";
        }

        // Avoids a doubled vendor: "Acme" with "ACME Book" gives "ACME Book", while "Acme" with
        // "Book" gives "Acme Book".
        return vendor is null || product.StartsWith(vendor, StringComparison.OrdinalIgnoreCase) ? product : vendor + " " + product;
    }

    private static string? Meaningful(string? text)
    {
        // Trimmed first, since the newline ending a sysfs value would defeat the whole-string
        // placeholder match.
        var value = text?.Trim();
        return string.IsNullOrEmpty(value) || Array.Exists(Placeholders, p => p.Equals(value, StringComparison.OrdinalIgnoreCase)) ? null : value;
    }

    private static string? ReadFirmwareField(string name)
    {
        try
        {
            var path = "/sys/devices/virtual/dmi/id/" + name;
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable field counts as a missing one, so Model falls back instead of
            // throwing.
            return null;
        }
    }
}
