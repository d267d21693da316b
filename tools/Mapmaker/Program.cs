/*
 * Passes two arguments to the map build and returns 0 for success or no arguments, 1 for a content
 * or file fault, 2 for wrong usage.
 */
using Quorzel.Mapmaker;

if (args is not [var description, var mapsFolder])
{
    Console.WriteLine("Usage: Mapmaker DESCRIPTION MAPS_FOLDER");
    Console.WriteLine("Builds the map that a YAML file, or a folder of them, describes into MAPS_FOLDER/NAME.");
    return args.Length == 0 ? 0 : 2;
}

try
{
    MapWorkshop.Build(description, mapsFolder, Console.WriteLine);
    return 0;
}
catch (Exception fault) when (fault is ContentException or IOException)
{
    Console.Error.WriteLine(fault.Message);
    return 1;
}
