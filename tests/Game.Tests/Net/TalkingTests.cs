/*
 * Checks what players hear and see of each other: chat, sounds, effects, tracers and speech. In
 * each test one peer acts through the static network classes or the keyboard, time is stepped, and
 * the other peers' own scenes are inspected. Distances are laid out from a listener's position,
 * because range decides who gets what and when.
 */
namespace Quorzel.Tests;

public class TalkingTests
{
    [Fact]
    public void Chat_reaches_exactly_whom_it_should_as_plain_text()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join("Bob", setUp: () => PlayerSettings.friendHash = "wolves");
        var cyd = ann.Join("Cyd", setUp: () => PlayerSettings.friendHash = "wolves");
        Peer[] peers = [ann, bob, cyd];
        var origin = bob.Body().Transform.Position;
        // Ann stands 47 units to one side of Bob and Cyd 49 to the other. Ann hears his local chat
        // and Cyd does not, so the limit must lie between the two.
        ann.MoveTo(origin + new Vector3(47, 0, 0));
        cyd.MoveTo(origin - new Vector3(49, 0, 0));

        Assert.Equal("Ann Bob Cyd", Listeners(bob, ChatType.Global, "everyone"));
        Assert.Equal("Ann Bob", Listeners(bob, ChatType.Local, "nearby"));
        Assert.Equal("Bob Cyd", Listeners(bob, ChatType.Clan, "wolves"));
        // Ann has set no friendHash, so her clan message appears nowhere, not even in her own
        // history.
        Assert.Equal("", Listeners(ann, ChatType.Clan, "no clan"));
        Assert.Equal("", Listeners(bob, ChatType.Alert, "not the server"));

        Listeners(bob, ChatType.Global, "<b>" + new string('x', 100));
        // The 103 characters are cut to 75, the three of the tag and 72 more. The cut comes before
        // escaping, which would otherwise use up part of the length.
        Assert.Equal(RichText.Escape("<b>") + new string('x', 72), cyd.Get(() => NetworkChat.History[0].text));

        // Bob's mode was left at Global by the message before, so the Local type awaited below
        // shows that this key chooses the channel.
        bob.Press(Key.K);
        bob.Step(0.1f);
        bob.Input().Type("typed");
        bob.Step(0.1f);
        bob.Press(Key.Return);
        ann.Until(() => NetworkChat.History[0] is { text: "typed", type: ChatType.Local });

        string Listeners(Peer speaker, int type, string text)
        {
            speaker.Do(() =>
            {
                NetworkChat.mode = type;
                NetworkChat.sendChat(text);
            });
            speaker.Step(0.2f);
            // Only the newest message of each peer is looked at, so each call needs a text of its
            // own. Names come in the order of peers, not of arrival.
            return string.Join(
                ' ',
                peers.Where(peer => peer.Get(() => NetworkChat.History[0].text) == text).Select(peer => peer.Name)
            );
        }
    }

    [Fact]
    public void A_far_sound_comes_late_and_thin_and_paths_stay_in_the_catalogue()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join();
        var ears = bob.Get(() => MainCamera.look!.Transform.Position);
        const string Bang = "Sounds/General/whizzby";

        ann.Do(() =>
        {
            NetworkSounds.askSound(Bang, ears + new Vector3(40, 0, 0), 1f, 1f, 1f);
            NetworkSounds.askSoundMax(Bang, ears + new Vector3(334, 0, 0), 1f, 1f, 1f, 400f);
            // The path starts in the effects folder but climbs out of it with "..", so no peer may
            // create anything from it.
            NetworkEffects.askEffectOthers("Effects/../Prefabs/Game/player", ears, Quaternion.Identity, 5f);
        });

        // The sound 334 units away takes a little over a second to arrive. Had the one at 40 units
        // been played as well, the wait would have ended sooner and failed the lower bound.
        Assert.InRange(bob.Until(() => NetworkSounds.model!.Children.Count > 0), 1f, 1.1f);
        // The high-pass filter rises by 25 Hz for each unit of distance, here to 8350 Hz, and the
        // tolerance is worth one unit.
        Assert.Equal(334f * 25f, bob.Get(() => NetworkSounds.model!.Children[0].Get<SoundSource>().HighPassHz), 25f);
        Assert.Empty(bob.Get(() => NetworkEffects.model!.Children));
    }

    [Fact]
    public void A_shots_smoke_reaches_only_players_who_could_see_it_and_an_explosion_reaches_all()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join();
        var ears = bob.Get(() => MainCamera.look!.Transform.Position);
        var (near, far) = (ears + new Vector3(30, 0, 0), ears + new Vector3(600, 0, 0));

        ann.Do(() =>
        {
            NetworkEffects.askEffect(Effects.Muzzle, near, Quaternion.Identity, 5f);
            NetworkEffects.askEffect(Effects.Muzzle, far, Quaternion.Identity, 5f);
            // One unit along Z sets the explosion apart from the far muzzle smoke: (600, 1) in the
            // result is the grenade, while (600, 0) would be smoke that should not have come.
            NetworkEffects.askEffect(Effects.Grenade, far + Vector3.UnitZ, Quaternion.Identity, 5f);
        });

        bob.Until(() => NetworkEffects.model!.Children.Count == 2);
        // Leaves time for a wrongly sent third effect to turn up before the list is read.
        bob.Step(0.5f);
        var seen = bob.Get(() =>
            NetworkEffects.model!.Children.Select(effect => effect.Transform.Position - ears).ToList()
        );
        Assert.Equal(
            [(30f, 0f), (600f, 1f)],
            seen.Select(offset => (MathF.Round(offset.X), MathF.Round(offset.Z))).Order()
        );
    }

    [Fact]
    public void A_tracer_flies_on_every_peer_and_is_cleared_away()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join();

        bob.Do(() => NetworkEffects.askTracer(new Vector3(0, 60, 0), new Vector3(0, -1, 1), 100f, 50, 1f, 25f));

        // From a height of 60 the tracer has dropped about 40 and gone about 40 along Z, as its
        // slanted direction demands. The pattern also insists on exactly one tracer.
        ann.Until(() => Scene.Current.FindAll<Tracer>() is [{ Transform.Position: { Y: < 21f, Z: > 38f and < 42f } }]);
        bob.Until(() => Scene.Current.FindAll<Tracer>().Count == 0, seconds: 1.5f);
    }

    [Fact]
    public void Speech_comes_out_of_the_speakers_body_until_he_is_muted()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join("Bob", setUp: () => GameSettings.voice = true);
        var cyd = ann.Join("Cyd");
        // Half a second of a sine with peak 8000. Its mean absolute value is about 5100, well
        // inside the bounds checked on the receiving side, which leave room for loss in the
        // encoding.
        var tone = Enumerable
            .Range(0, SampleQueue.SampleRate / 2)
            .Select(i => (short)(8000 * MathF.Sin(i * 0.17f)))
            .ToArray();

        bob.Input().Press(Key.LeftAlt);
        bob.Until(() => Mixer.Current.IsRecording);
        Speak();

        // Only speech plays from a stream, which tells it from other sounds.
        var voice = Assert.Single(cyd.Stage.Get<Mixer>().Playbacks, playback => playback.Stream is not null);
        var heard = new short[voice.Stream!.Count];
        // Reading empties the queue, and the count of 0 after muting depends on that.
        voice.Stream.TryRead(heard);
        Assert.True(voice.Gain > 0f && voice.Source.Entity.IsWithin(cyd.Body(of: bob)));
        // Up to one encoder block may be missing, because the tone need not fill a whole number of
        // blocks.
        Assert.InRange(heard.Length, tone.Length - SpeechEncoder.BlockSamples, tone.Length);
        Assert.InRange(heard.Average(sample => Math.Abs((int)sample)), 2500, 8000);

        cyd.Press(Key.P);
        cyd.Click(HostingTests.Entry("Bob"));
        // Cyd is not the host, so the entry offers muting but no kick.
        Assert.False(cyd.Ui().Shows("Kick_Button"));
        cyd.Click("Mute Bob");
        Speak();
        Assert.Equal(0, voice.Stream.Count);

        bob.Input().Release(Key.LeftAlt);
        bob.Until(() => !Mixer.Current.IsRecording);

        void Speak()
        {
            bob.Do(() => Mixer.Current.Microphone.Write(tone));
            bob.Step(0.2f);
        }
    }
}
