/*
 * Pairs a banned player's name with the account id that Admission compares.
 */
namespace Quorzel;

public sealed record NetworkBanned(string name, string id);
