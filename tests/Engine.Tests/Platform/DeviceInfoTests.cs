/*
 * Checks that DeviceInfo joins vendor and product, trims them, does not repeat a vendor the
 * product already starts with, and falls back to the trimmed system text for placeholder or absent
 * values.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public class DeviceInfoTests
{
    [Theory]
    [InlineData("LENOVO\n", "20XW0055GE\n", "LENOVO 20XW0055GE")]
    [InlineData("Dell Inc.", "Dell Inc. XPS 13", "Dell Inc. XPS 13")]
    [InlineData("System manufacturer", "System Product Name", "Linux 6.1.0 #1 SMP Debian")]
    [InlineData(null, null, "Linux 6.1.0 #1 SMP Debian")]
    public void The_model_comes_from_the_firmware_tables_else_the_os(string? vendor, string? product, string expected)
    {
        var model = DeviceInfo.ReadModel(name => name == "sys_vendor" ? vendor : product, "Linux 6.1.0 #1 SMP Debian ");
        Assert.Equal(expected, model);
    }
}
