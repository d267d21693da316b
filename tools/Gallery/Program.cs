/*
 * Finds every concrete Sheet in the assembly by reflection, draws the one named by the first
 * argument and writes it as a PNG to the second. A new sheet is listed without being registered,
 * but needs a constructor without parameters.
 */
using Quorzel.Gallery;

var sheets = typeof(Sheet)
    .Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Sheet)) && !type.IsAbstract)
    .Select(type => (Sheet)Activator.CreateInstance(type)!)
    .OrderBy(sheet => sheet.Name)
    .ToList();

if (args is not [var name, var output, .. var filters] || sheets.Find(sheet => sheet.Name == name) is not { } chosen)
{
    Console.WriteLine(
        "Usage: Gallery SHEET OUT.png [TEXT...]   (with TEXT, only the cells whose captions contain one)"
    );
    sheets.ForEach(sheet => Console.WriteLine($"  {sheet.Name, -12}{sheet.Description}"));
    // Only a call without arguments counts as asking for help; an unknown sheet or a missing
    // output path is an error.
    return args.Length == 0 ? 0 : 2;
}

try
{
    File.WriteAllBytes(output, Png.Encode(chosen.Draw(filters)));
    return 0;
}
catch (ContentException fault)
{
    Console.Error.WriteLine(fault.Message);
    return 1;
}
