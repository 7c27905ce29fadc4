/*
 * Follows players through sign-in, profiles, names, token renewal, notifications and analytics on
 * the hostings that EveryHosting supplies. A test starts a TestBackend and takes from it devices
 * that have yet to sign in, or players that already have, and drives them through their client
 * services. Where the client would hide a result, for instance by renewing a token, the test sends
 * the request itself through SendRawAsync or Line, or counts rows with QueryAsync. Expiry is
 * reached by advancing the backend's clock, so the order of the advances and calls is part of each
 * test.
 */
using Tamberwick.Services.Platform;
using Tamberwick.Services.Protocol;

namespace Tamberwick.Backend.Tests.Rules;

public sealed class AccountTests
{
    [Theory, EveryHosting]
    public async Task A_device_finds_its_own_player_again_and_nobody_elses(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting);
        var (first, other) = (await backend.NewPlayerAsync(), await backend.NewPlayerAsync());
        await first.SaveAsync("GameDataBlob", "mine");
        // Deletes the same key that the first player has just saved. Keys belong to a player, so
        // "mine" must still be there at the end.
        await other.Cloud.DeleteAsync("GameDataBlob");

        await backend.RestartAsync();
        // Only the machine is shared with the first device, so the player has to be found by what
        // that machine kept and the backend stored before the restart.
        var again = await backend.NewPlayerAsync(sameMachineAs: first);

        Assert.Equal(first.Id, again.Id);
        Assert.NotEqual(first.Id, other.Id);
        Assert.Equal("mine", await again.LoadAsync("GameDataBlob"));
        Assert.Empty(await other.Cloud.LoadAllAsync());
    }

    [Theory, EveryHosting]
    public async Task The_same_profile_on_a_second_machine_reaches_the_same_record(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting);
        var (desk, laptop, stranger) = (backend.NewDevice(), backend.NewDevice(), backend.NewDevice());
        // Without a profile there is nothing to sign in with, so this has to be checked before one
        // is written.
        Assert.NotEqual(ProviderSignInStatus.Success, await desk.Services.GamesProvider.SignInManuallyAsync());

        desk.WriteProfile("""{ "displayName": "Ada" }""");
        await desk.SignIn.SignInWithProviderAsync(await desk.ProviderCodeAsync());
        await desk.SaveAsync("GameDataBlob", "level 12");
        // The copy must be taken after the desk has signed in, when its profile holds more than
        // the bare name written above. Copied earlier, it would put the laptop in the stranger's
        // position.
        laptop.WriteProfile(File.ReadAllText(desk.Options.Credentials.ProfilePath));
        await laptop.SignIn.SignInWithProviderAsync(await laptop.ProviderCodeAsync());
        // The same display name without the desk's key must lead to another account, so a name
        // alone opens nothing.
        stranger.WriteProfile("""{ "displayName": "Ada" }""");
        await stranger.SignIn.SignInWithProviderAsync(await stranger.ProviderCodeAsync());

        Assert.Equal("Ada", laptop.Services.GamesProvider.DisplayName);
        Assert.Equal("level 12", await laptop.LoadAsync("GameDataBlob"));
        Assert.Null(await stranger.LoadAsync("GameDataBlob"));
    }

    [Theory, EveryHosting]
    public async Task A_profile_links_to_one_account_only(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting);
        var (owner, other) = (await backend.NewPlayerAsync(), await backend.NewPlayerAsync());
        var code = new string('c', 43);

        await owner.SignIn.LinkWithProviderAsync(code);
        // Linking the same code again to the same player succeeds, so a repeated request does no
        // harm.
        await owner.SignIn.LinkWithProviderAsync(code);
        Assert.IsType<SignInException>(
            await Refused.As(BackendError.AccountAlreadyLinked, other.SignIn.LinkWithProviderAsync(code)));
        Assert.IsType<SignInException>(
            await Refused.As(BackendError.Invalid, other.SignIn.SignInWithProviderAsync(null)));

        // The refused link does not bar the code from signing in. Doing so moves this device from
        // its own player to the owner's.
        await other.SignIn.SignInWithProviderAsync(code);
        Assert.Equal(owner.Id, other.Id);
    }

    [Theory, EveryHosting]
    public async Task A_name_is_generated_until_one_is_chosen_and_then_kept_to_the_letter(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting);
        var player = await backend.NewPlayerAsync();
        Assert.Matches("^[A-Za-z]+[0-9]{3}$", player.SignIn.PlayerName);

        // Holds a quote, a piece of SQL, markup and a letter outside ASCII. It must come back
        // unchanged, and the players table must still be there to answer.
        const string name = "<b>Zoë'); DROP TABLE players--";
        await player.SignIn.SetPlayerNameAsync(name);
        // Blank, broken over two lines, and 33 characters long, one more than the 32 that the
        // length rule lets through.
        foreach (var bad in new[] { " ", "two\nlines", new string('x', 33) })
            await Refused.As(BackendError.Invalid, player.SignIn.SetPlayerNameAsync(bad));

        Assert.Equal(name, player.SignIn.PlayerName);
        Assert.Equal(name, await player.SignIn.GetPlayerNameAsync());
        Assert.Equal(name, (await player.Boards.AddScoreAsync(Device.Endless, 1)).PlayerName);
    }

    [Theory, EveryHosting]
    public async Task A_name_shows_a_letter_digit_or_symbol_and_piles_no_more_than_a_few_marks_on_one(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting);
        var player = await backend.NewPlayerAsync();
        // These mark the near side of the limits: four marks on one letter pass, and so do joiners
        // within an emoji and invisible characters beside a visible one.
        string[] shown =
        [
            "Nguyễn", "Nguye\u0302\u0303n", "e\u0301\u0302\u0303\u0304", "つばき", "-", "😀", "👨\u200D👩\u200D👧",
            "#\uFE0F\u20E3", "x\u200By", "\u00ADa", "\u2800\u2801",
        ];
        foreach (var name in shown)
        {
            await player.SignIn.SetPlayerNameAsync(name);
            Assert.Equal(name, await player.SignIn.GetPlayerNameAsync());
        }

        (string Name, string Rule)[] refused =
        [
            ("\u200B\u200B\u200B", "show"), ("\u2800", "show"), ("\u3164", "show"), ("\u115F\u1160", "show"),
            ("\uFFA0\uFFA0", "show"), ("\u00AD", "show"), ("\u2060\u200D\uFEFF\u200E", "show"), ("\u0301", "show"),
            ("\U0001D159", "show"), ("\uE000", "show"), ("a" + new string('\u0301', 5), "marks"),
            ("T" + new string('\u0301', 31), "marks"), ("a\u0301\u0302\u200D\u0303\u0304\u0305", "marks"),
        ];
        // "show" covers names with nothing visible of their own, such as fillers, joiners or a
        // lone mark. "marks" starts at five on one character: "T" with 31 marks is 32 long, so it
        // passes the length rule and fails on this one. In the last name a joiner stands between
        // the second and third of five marks and does not restart the count.
        foreach (var (name, rule) in refused)
        {
            var refusal = await Refused.As(BackendError.Invalid, player.SignIn.SetPlayerNameAsync(name));
            Assert.Contains(rule, refusal.Message, StringComparison.Ordinal);
            // Sends the same name past the client's own methods, so the backend has to refuse it
            // by itself.
            Assert.Equal(
                400, await player.SendRawAsync("player/rename", Wire.Write(new PlayerName(name)), player.AccessToken));
        }

        // The last accepted name is still in place, so none of the refused ones was stored.
        Assert.Equal(shown[^1], await player.SignIn.GetPlayerNameAsync());
    }

    [Theory, EveryHosting]
    public async Task Tokens_expire_and_are_renewed_unnoticed_until_the_sign_in_lapses(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting);
        var player = await backend.NewPlayerAsync();
        var expiries = 0;
        player.SignIn.Expired += () => expiries++;
        await player.SaveAsync("key", "value");
        var token = player.AccessToken;

        backend.Clock.Advance(TimeSpan.FromHours(1));
        // The raw request shows that the token has expired, because it goes out without the
        // renewal that the client would make.
        Assert.Equal(401, await player.SendRawAsync("cloud/keys", "{}", token));
        var loads = await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => player.LoadAsync("key")));

        Assert.All(loads, value => Assert.Equal("value", value));
        // Ten loads found the token expired at the same time, yet one renewal must serve them all.
        Assert.Single(player.Line.Sent, request => request.Operation == "sign-in/renew");
        Assert.Equal(0, expiries);

        // After 30 idle days the renewal is refused as well. The client then reports the lapse
        // once and forgets the player, which gives the pair of 1 and an empty id.
        backend.Clock.Advance(TimeSpan.FromDays(30));
        await Refused.As(BackendError.NotSignedIn, player.LoadAsync("key"));
        Assert.Equal((1, ""), (expiries, player.Id));
    }

    [Theory, EveryHosting]
    public async Task Renewals_that_race_with_one_secret_all_get_the_one_token_that_works(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting);
        var player = await backend.NewPlayerAsync();
        backend.Clock.Advance(TimeSpan.FromHours(1));
        // The save finds its token expired and makes the client renew it. That request is then
        // picked out of the sent ones to be replayed.
        await player.SaveAsync("key", "value");
        var renewal = player.Line.Sent.Single(request => request.Operation == "sign-in/renew");

        var replies = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => RenewAsync()));
        Assert.All(replies, reply => Assert.Equal(200, reply.Status));
        // All 20 replies must carry the token that the client already holds. If each replay made a
        // new one, it would cut off whoever received the one before.
        var token = Assert.Single(replies.Select(reply => Wire.Read<Access>(reply.Body).Token).Distinct());
        Assert.Equal(token, player.AccessToken);
        Assert.Equal(200, await player.SendRawAsync("cloud/keys", "{}", token));

        // Once the race is long over, a renewal makes a new token, and the old one stops working.
        backend.Clock.Advance(TimeSpan.FromMinutes(1));
        var later = Wire.Read<Access>((await RenewAsync()).Body).Token;
        Assert.NotEqual(token, later);
        // This token is little more than a minute old by the clock, well within its hour, so the
        // 401 comes from its having been replaced and not from its age.
        Assert.Equal(401, await player.SendRawAsync("cloud/keys", "{}", token));
        Assert.Equal(200, await player.SendRawAsync("cloud/keys", "{}", later));

        Task<BackendReply> RenewAsync() => player.Line.SendAsync(renewal, CancellationToken.None);
    }

    [Theory, EveryHosting]
    public async Task A_device_that_signs_in_again_retires_its_older_sign_ins_and_nobody_elses(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting);
        var (player, other) = (await backend.NewPlayerAsync(), await backend.NewPlayerAsync());
        // A second machine of the same player. Its sign-in must survive whatever the first machine
        // does, which is why two are expected below.
        var laptop = await backend.NewLinkedMachineAsync(player);

        var runs = new List<Device>();
        for (var i = 0; i < 3; i++)
            runs.Add(await backend.NewPlayerAsync(sameMachineAs: player));
        // The first three runs signed in one after another. These three do it at once, so that
        // retiring the older sign-ins is tested under a race too.
        var racers = Enumerable.Range(0, 3).Select(_ => backend.NewDevice(sameMachineAs: player)).ToList();
        await Task.WhenAll(racers.Select(run => run.SignIn.SignInAnonymouslyAsync()));
        runs.AddRange(racers);

        Assert.Equal(2, await LiveSignInsAsync(player.Id));
        Assert.Equal(1, await LiveSignInsAsync(other.Id));
        var working = 0;
        // Seven runs share the machine, and which racer came last is not known, so the loop counts
        // those that still work instead of naming one. Only a NotSignedIn error counts as retired;
        // any other fails the test.
        foreach (var run in runs.Prepend(player))
        {
            try
            {
                await run.LoadAsync("key");
                working++;
            }
            catch (BackendException error) when (error.Code == BackendError.NotSignedIn)
            {
            }
        }

        Assert.Equal(1, working);
        // Null means that the load was allowed and found no such key; a retired sign-in would have
        // thrown.
        Assert.Null(await laptop.LoadAsync("key"));
        Assert.Null(await other.LoadAsync("key"));

        Task<int> LiveSignInsAsync(string id) => backend.QueryAsync(sql =>
            sql.FirstAsync<int>("SELECT COUNT(*) FROM sign_ins WHERE player_id = @id", new { id }));
    }

    [Theory, EveryHosting]
    public async Task One_profile_on_two_machines_keeps_one_sign_in_on_each(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting);
        var (desk, laptop) = (backend.NewDevice(), backend.NewDevice());
        // Both files hold the same key, so the two machines reach one player, and only the machine
        // tells their sign-ins apart.
        foreach (var machine in new[] { desk, laptop })
            machine.WriteProfile($$"""{ "displayName": "Ada", "key": "{{new string('k', 43)}}" }""");

        for (var i = 0; i < 3; i++)
        {
            await desk.SignIn.SignInWithProviderAsync(await desk.ProviderCodeAsync());
            await laptop.SignIn.SignInWithProviderAsync(await laptop.ProviderCodeAsync());
        }

        Assert.Equal(desk.Id, laptop.Id);
        // Six sign-ins were made in turn, three on each machine, and each replaced only the one
        // before it on its own machine, which leaves two rows.
        Assert.Equal(2, await backend.QueryAsync(sql => sql.FirstAsync<int>(
            "SELECT COUNT(*) FROM sign_ins WHERE player_id = @id", new { id = desk.Id })));
        Assert.Null(await desk.LoadAsync("key"));
        Assert.Null(await laptop.LoadAsync("key"));
    }

    [Theory, EveryHosting]
    public async Task Older_games_on_one_profile_stay_signed_in_beside_each_other_until_they_lapse(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting);
        var (desk, laptop) = (backend.NewDevice(), backend.NewDevice());
        foreach (var machine in new[] { desk, laptop })
            machine.WriteProfile($$"""{ "displayName": "Ada", "key": "{{new string('k', 43)}}" }""");
        var code = await desk.ProviderCodeAsync();
        // The code depends on the profile and not on the machine, so it cannot tell the backend
        // which machine an older game runs on.
        Assert.Equal(code, await laptop.ProviderCodeAsync());

        // Older games sent the code alone, and no name of their machine.
        var older = new List<Welcome>();
        // The desk appears twice to stand for two older games on one machine. With no machine
        // named, the backend has no ground to retire either, so all three sign-ins must last.
        foreach (var run in new[] { desk, laptop, desk })
        {
            var reply = await run.Line.SendAsync(
                new BackendRequest("sign-in/provider", $$"""{"secret":"{{code}}"}""", null), CancellationToken.None);
            older.Add(Wire.Read<Welcome>(reply.Body));
        }

        // Current games of the same profile, six starts on the desk and one on the laptop.
        for (var i = 0; i < 6; i++)
            await desk.SignIn.SignInWithProviderAsync(code);
        await laptop.SignIn.SignInWithProviderAsync(code);

        Assert.All(older, run => Assert.Equal(desk.Id, run.PlayerId));
        Assert.Equal(new[] { 200, 200, 200 }, await Task.WhenAll(older.Select(run => ListKeysAsync(run.Access.Token))));
        // Three rows for the older games, one for the desk after its six starts and one for the
        // laptop: 3 + 1 + 1 = 5.
        Assert.Equal(5, await SignInsAsync());
        Assert.Null(await desk.LoadAsync("key"));
        Assert.Null(await laptop.LoadAsync("key"));

        // An hour on, their tokens end and they renew as they always did.
        backend.Clock.Advance(TimeSpan.FromMinutes(61));
        var renewed = await Task.WhenAll(older.Select(run => RenewAsync(run.Renewal)));
        Assert.All(renewed, reply => Assert.Equal(200, reply.Status));
        Assert.Equal(new[] { 200, 200, 200 }, await Task.WhenAll(renewed.Select(reply =>
            ListKeysAsync(Wire.Read<Access>(reply.Body).Token))));

        // Idle for a month, they lapse, and the next sign-in clears them away.
        backend.Clock.Advance(TimeSpan.FromDays(31));
        Assert.All(await Task.WhenAll(older.Select(run => RenewAsync(run.Renewal))),
            reply => Assert.Equal(401, reply.Status));
        await desk.SignIn.SignInWithProviderAsync(code);
        // Of the five rows, the laptop's has been idle as long as the older games' and goes with
        // them, and the desk's is replaced, so only the new sign-in is left.
        Assert.Equal(1, await SignInsAsync());

        Task<int> ListKeysAsync(string token) => desk.SendRawAsync("cloud/keys", "{}", token);

        Task<BackendReply> RenewAsync(Credential renewal) => desk.Line.SendAsync(
            new BackendRequest("sign-in/renew", Wire.Write(renewal), null), CancellationToken.None);

        Task<int> SignInsAsync() => backend.QueryAsync(sql =>
            sql.FirstAsync<int>("SELECT COUNT(*) FROM sign_ins WHERE player_id = @id", new { id = desk.Id }));
    }

    [Theory, EveryHosting]
    public async Task Notifications_reach_their_player_even_when_the_sign_in_is_refused(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting);
        var (player, other) = (await backend.NewPlayerAsync(), await backend.NewPlayerAsync());
        // The later message is inserted first, so the order expected below can only come from
        // created_at.
        await backend.QueryAsync(sql => sql.ExecuteAsync(
            """
            INSERT INTO notifications (id, player_id, message, created_at)
            VALUES ('a', @Id, 'second', 1800000000002), ('b', @Id, 'first', 1800000000001)
            """,
            new { player.Id }));

        await player.SignIn.SignInAnonymouslyAsync();
        // The date is the largest created_at of the player's notifications, kept as text.
        Assert.Equal("1800000000002", player.SignIn.LastNotificationDate);
        Assert.Equal(["first", "second"], (await player.SignIn.GetNotificationsAsync()).Select(note => note.Message));
        Assert.Empty(await other.SignIn.GetNotificationsAsync());

        await backend.QueryAsync(sql =>
            sql.ExecuteAsync("UPDATE players SET suspended = TRUE WHERE id = @Id", new { player.Id }));
        backend.Clock.Advance(TimeSpan.FromHours(1));
        // The old token has run out and a suspended player gets no renewal, so the load ends as
        // NotSignedIn. A fresh sign-in is refused as Forbidden instead, and its exception carries
        // both notifications, as the player has no other way to read them by then.
        await Refused.As(BackendError.NotSignedIn, player.LoadAsync("key"));
        var refusal = await Refused.As(BackendError.Forbidden, player.SignIn.SignInAnonymouslyAsync());
        Assert.Equal(2, Assert.IsType<SignInException>(refusal).Notifications?.Count);
    }

    [Theory, EveryHosting]
    public async Task Events_are_kept_once_collection_has_started_and_forgotten_in_time(Hosting hosting)
    {
        await using var backend = await TestBackend.StartAsync(hosting);
        var player = await backend.NewPlayerAsync();
        var won = new AnalyticsEvent("levelWon");
        won.SetParameter("level", 3);
        won.SetParameter("selectedUnit1", "Archer");

        // Recorded before collection has started, this event must be dropped: the same event is
        // recorded again below, and just one row is expected.
        player.Services.Analytics.Record(won);
        player.Services.Analytics.StartDataCollection();
        player.Services.Analytics.Record(won);
        // Record gives no task to await, so the test yields until the connection has nothing more
        // to send.
        while (player.Services.Connection.IsBusy)
            await Task.Yield();
        // Old events are gone after a sign-in, as the last part shows. This one happens while the
        // event is fresh and must leave it alone.
        await player.SignIn.SignInAnonymouslyAsync();
        Assert.Equal([("levelWon", """{"level":3,"selectedUnit1":"Archer"}""")], await Stored());

        // With 91 days gone by, the event is past the time it is kept, and the table must be empty
        // after the next sign-in.
        backend.Clock.Advance(TimeSpan.FromDays(91));
        await player.SignIn.SignInAnonymouslyAsync();
        Assert.Empty(await Stored());

        // Reads the parameters as the stored JSON text, so the test also sees that the level stays
        // a number and the unit a string.
        Task<List<(string, string)>> Stored() =>
            backend.QueryAsync(sql => sql.ListAsync<(string, string)>("SELECT name, parameters FROM analytics_events"));
    }
}
