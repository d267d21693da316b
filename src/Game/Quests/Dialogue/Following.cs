/*
 * Listens for the opening of the dialogue screen and adds at most one button to it, chosen by whom
 * the person follows at that moment. A click runs Come or Stay, which write the answer and set or
 * clear the person's follower.
 */
namespace Quorzel;

/// <summary>Adds to a person's talk the asking to come along, or to stay, for a player whose name is good enough.</summary>
public sealed class Following : Component
{
    public const string ComeText = "Let's go with me";
    public const string StayText = "Stay here";
    public const string RefusedLine = "Sorry, but I have my own things to do.";
    public const string AgreedLine = "Okay, lets go!";
    public const string StaysLine = "Okay, I will stay here.";

    /// <summary>
    /// A player missing from the user list counts as 0, so people whose rep is 0 or less still get
    /// a button.
    /// </summary>
    private static int Reputation => NetworkUserList.getUserFromPlayer(RpcNetwork.LocalPlayer)?.reputation ?? 0;

    protected override void OnCreate() => DialogueUI.onOpen += Offer;

    protected override void OnDestroy() => DialogueUI.onOpen -= Offer;

    private void Offer(Entity? talkedTo)
    {
        // The event is static and reaches every instance, so each one answers only for its own
        // entity.
        if (talkedTo != Entity || Entity.Find<Human>() is not { } human || Reputation < human.rep)
            return;

        if (human.followedPlayer == NetworkConnection.None)
            DialogueUI.AddDialogueButton(new Choice(ComeText), () => Come(human));
        else if (human.followedPlayer == RpcNetwork.LocalPlayer)
            DialogueUI.AddDialogueButton(new Choice(StayText), () => Stay(human));
    }

    private static void Come(Human human)
    {
        // A refusal leaves the follower and the camp seat as they were.
        if (!human.wantFollow)
        {
            DialogueUI.WriteDialogue(DialogueUI.dialogue.id, RefusedLine);
            return;
        }
        DialogueUI.WriteDialogue(DialogueUI.dialogue.id, AgreedLine);
        DialogueUI.ResetDialogue();
        human.ResetCampSeat();
        human.follower = Player.model;
    }

    private static void Stay(Human human)
    {
        human.follower = null;
        DialogueUI.WriteDialogue(DialogueUI.dialogue.id, StaysLine);
        DialogueUI.ResetDialogue();
    }
}
