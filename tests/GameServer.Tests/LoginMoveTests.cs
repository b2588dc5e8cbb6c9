/*
 * Starts a server, logs in by code to learn which account answers, then lets a second host run a
 * LoginMove on the same data folder before the usual server comes back. Comparing the guids from
 * before and after shows whether the account moved. Both tests share this path and differ only in
 * whether the new code already had an account.
 */
using GameServer.Hosting;
using Wire;

namespace GameServer.Tests;

/// <summary>An account of the older, computable desktop login code moves to the profile's own code when the server starts.</summary>
public sealed class LoginMoveTests : IAsyncLifetime
{
    private ServerFixture server = null!;

    public async Task InitializeAsync() => server = await ServerFixture.StartAsync();

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Fact]
    public async Task The_older_codes_account_answers_to_the_new_code_only()
    {
        var older = await WeChatAsync("wxolder");

        await RestartWithAsync(new LoginMove("wxolder", "wxsecret"));

        Assert.Equal(older, await WeChatAsync("wxsecret"));
        // The old code still logs in, but now reaches a different account, because its former one
        // answers to the new code.
        Assert.NotEqual(older, await WeChatAsync("wxolder"));
    }

    [Fact]
    public async Task An_account_the_new_code_has_already_is_kept()
    {
        var older = await WeChatAsync("wxolder");
        var newer = await WeChatAsync("wxsecret");

        await RestartWithAsync(new LoginMove("wxolder", "wxsecret"));

        Assert.Equal(newer, await WeChatAsync("wxsecret"));
        Assert.Equal(older, await WeChatAsync("wxolder"));
    }

    private async Task RestartWithAsync(LoginMove move)
    {
        // The usual server must let go of the data folder before another host opens it, and the
        // moving host must stop before the restart.
        await server.Server.StopAsync();
        var moving = await GameServerHost.StartAsync("http://127.0.0.1:0", server.DataDirectory, new ServerOptions { PassPhrase = ServerFixture.PassPhrase, ConsoleLog = false, MoveLogin = move });
        await moving.StopAsync();
        await server.RestartAsync();
    }

    private async Task<string> WeChatAsync(string code)
    {
        var reply = await server.GetAsync(ServerRoutes.Login, code);
        return reply.Data.GetProperty("guid").GetString()!;
    }
}
