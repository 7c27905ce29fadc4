/*
 * Stands between a game under test and an embedded backend, as the transport that the game's
 * services are given. Building the services makes a new embedded backend but wraps it with this
 * same object, so noted calls and upsets outlive a restart. Each request is noted, then goes to
 * the upset registered for its operation or, without one, on to the backend. Tests register upsets
 * by operation name, and Mend drops them all.
 */
using System.Text.Json.Nodes;
using Tamberwick.Backend;
using Tamberwick.Game.Persistence;
using Tamberwick.Services.Online;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Game.Tests.Online;

/// <summary>The line to a game's embedded backend, across restarts. It notes calls and upsets some.</summary>
public sealed class TappedLine : IBackendTransport
{
    private readonly Dictionary<string, Func<BackendRequest, Task<BackendReply>>> upsets = [];
    private IBackendTransport backend = null!;

    public List<BackendRequest> Sent { get; } = [];

    /// <summary>The display name of a games-provider profile, for a player who has one.</summary>
    public string? Profile { get; init; }

    /// <summary>The server that the next start believes it is talking to.</summary>
    public Uri? Server { get; set; }

    public DriverOptions Options => new()
    {
        Services = options =>
        {
            // Set while the services are built, before they can call. LoseReplies and Hold read
            // this field when a call comes, so they reach the backend of the current start.
            backend = new EmbeddedTransport(options.DatabasePath, options.Clock, inline: true, options.Warn);
            options = options with { Server = Server, WrapTransport = Replace };
            if (Profile is not null)
                GiveProfile(options, Profile);
            return options.CreateServices();
        },
    };

    public static void GiveProfile(ServiceOptions options, string name)
    {
        var path = options.Credentials.ProfilePath;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, Wire.Write(new { displayName = name, key = name.PadRight(32, '#') }));
    }

    public GameDriver Start(Action<SaveGameData>? record = null) => TestGame.AtHome(Options with { Record = record });

    public List<JsonNode> Bodies(string operation) =>
        [.. Sent.Where(request => request.Operation == operation).Select(request => JsonNode.Parse(request.Body)!)];

    /// <summary>
    /// A new upset for an operation takes the place of the earlier one.
    /// </summary>
    public void Fail(string operation, Exception? error = null) =>
        upsets[operation] = _ => Task.FromException<BackendReply>(error ?? BackendException.Unreachable());

    /// <summary>Lets calls take effect, and cuts the line before the answer.</summary>
    public void LoseReplies(string operation) => upsets[operation] = async request =>
    {
        // Upsets are not given the caller's token, so a cancelled call still takes effect here.
        await backend.SendAsync(request, CancellationToken.None);
        throw BackendException.Unreachable();
    };

    public void Refuse(string operation, BackendError error, params Notification[] reasons) =>
        Answer(operation, Wire.Write(new Refusal(error, "Refused.", reasons is [] ? null : reasons)), status: 400);

    public void Answer(string operation, string body, int status = 200) =>
        upsets[operation] = _ => Task.FromResult(new BackendReply(status, body));

    /// <summary>Keeps calls from arriving until the returned action has run.</summary>
    public Action Hold(string operation)
    {
        // One gate serves all calls to the operation: those made after the release pass straight
        // through. Mend does not free calls that already wait, and running the returned action
        // twice throws.
        var gate = new TaskCompletionSource();
        upsets[operation] = async request =>
        {
            await gate.Task;
            return await backend.SendAsync(request, CancellationToken.None);
        };
        return gate.SetResult;
    }

    public void Mend() => upsets.Clear();

    public Task<BackendReply> SendAsync(BackendRequest request, CancellationToken cancel)
    {
        // Noted before any upset runs, so failed and held calls count as sent too.
        Sent.Add(request);
        return upsets.TryGetValue(request.Operation, out var upset)
            ? upset(request)
            : backend.SendAsync(request, cancel);
    }

    public void Dispose() => backend.Dispose();

    private TappedLine Replace(IBackendTransport transport)
    {
        transport.Dispose();
        return this;
    }
}
