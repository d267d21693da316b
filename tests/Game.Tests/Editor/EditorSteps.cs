namespace Quorzel.Tests.Editor;

/// <summary>The way into the map editor, as a player takes it from the play screen.</summary>
public static class EditorSteps
{
    /// <summary>Clicks each widget in turn, and waits for the screen that it opens to fade in.</summary>
    public static InterfaceDriver Walk(this Peer peer, params string[] widgets)
    {
        foreach (var widget in widgets)
        {
            peer.Click(widget);
            peer.Step(ZizarovuPanel.FadeSeconds + 0.05f);
        }
        return peer.Ui();
    }

    /// <summary>From the title: makes a tiny map of that name in the world set-up and opens it in the editor.</summary>
    public static Peer EditNewMap(this Peer peer, string name)
    {
        var ui = peer.Walk("Play_Button", "Editor_Button");
        peer.MakeMap(name, ELevelSize.TINY);
        ui.Click("Singleplayer_Panel/Play_Button");
        return peer.AwaitEditor();
    }

    /// <summary>Types the name, turns the size button to the size and presses Create.</summary>
    public static void MakeMap(this Peer peer, string name, ELevelSize size)
    {
        var ui = peer.Ui();
        ui.Fill("NewMapName_InputField", name);
        while (ui.Caption("MapSize_Button") != $"{size}")
            peer.Walk("MapSize_Button");
        peer.Walk("CreateMap_Button");
    }

    public static Peer AwaitEditor(this Peer peer)
    {
        peer.Until(() => Level.isReady && Level.IsEditor && EditorSpawnUI.active);
        peer.Step(ZizarovuPanel.FadeSeconds + 0.05f);
        return peer;
    }

    /// <summary>Where the editor's camera is, and where it looks.</summary>
    public static (Vector3 Position, Vector3 Forward) Eye(this Peer peer) =>
        peer.Get(() =>
        {
            var eye = Camera.Main!.Transform;
            return (eye.Position, eye.Rotation.Rotate(Vector3.UnitZ));
        });
}
