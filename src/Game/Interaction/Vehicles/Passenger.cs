/*
 * Marks a taken seat in the master's array by its occupant's connection.
 */
namespace Quorzel;

public sealed record Passenger(NetworkConnection player);
