namespace BuildingEngine;

/// <summary>A layout or a setting from which no building can be made.</summary>
public sealed class BuildingException(string message) : Exception(message);
