using System.Diagnostics;
using Mazeboard.Shared;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Tests.Host;

/// <summary>
/// Every server a test starts in this process writes its warnings and errors to the engine's log, where the
/// collector fails the test on them: the hosting layer announces each host it builds, and the log is added then,
/// whatever options the test gave. A test that means a server not to report says so with <see cref="UnheardServer"/>.
/// </summary>
internal sealed class ServerReports : IObserver<DiagnosticListener>, IObserver<KeyValuePair<string, object?>>
{
    // The hosting layer's own names for the listener and for the moment before a host's services are built.
    private const string Hosting = "Microsoft.Extensions.Hosting";
    private const string HostBuilding = "HostBuilding";

    private static readonly object Gate = new();
    private static IDisposable? subscription;

    /// <summary>From here on, every host this process builds reports; once, before the first test.</summary>
    public static void Install()
    {
        lock (Gate)
        {
            subscription ??= DiagnosticListener.AllListeners.Subscribe(new ServerReports());
        }
    }

    public void OnNext(DiagnosticListener value)
    {
        if (value.Name == Hosting)
        {
            value.Subscribe(this, name => name == HostBuilding);
        }
    }

    public void OnNext(KeyValuePair<string, object?> value)
    {
        // A web application announces its host as the older builder's face, whose services are applied after this.
        if (value.Key == HostBuilding)
        {
            switch (value.Value)
            {
                case IHostApplicationBuilder builder:
                    Report(builder.Services);
                    break;
                case IHostBuilder builder:
                    builder.ConfigureServices(services => Report(services));
                    break;
            }
        }
    }

    public void OnCompleted()
    {
        // The process ends.
    }

    public void OnError(Exception error)
    {
        // A listener's failure is its own.
    }

    private static void Report(IServiceCollection services)
    {
        // The program compiles its own copy of the one writer; a server that was given either has it already.
        if (!services.Any(s => s.ServiceType == typeof(ILoggerProvider) && !s.IsKeyedService
                && (s.ImplementationInstance is UnheardServer || s.ImplementationInstance?.GetType().FullName == typeof(ServerLog).FullName)))
        {
            services.AddSingleton<ILoggerProvider>(ServerLog.Instance);
        }
    }
}
