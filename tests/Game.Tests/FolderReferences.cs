/*
 * Works out which source file names which type of the game, by joining reflection over a built
 * assembly with its portable debug file. In opens the debug file and runs All, which walks each
 * type, gathers the types named by its shape and its methods, and maps both ends to files. Named
 * types are first broken into their parts and then traced to their outermost type. References
 * within one file, to other assemblies, or to and from files without a folder are dropped. The
 * result is a sorted list without duplicates, which callers can check by folder.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Quorzel.Tests;

/// <summary>One place where code in a file names a type of the game.</summary>
internal readonly record struct FolderReference(string File, Type Named, string NamedFile)
{
    /// <summary>The first folder below the project, which each file lies in.</summary>
    public string Folder => FolderOf(File);

    public string NamedFolder => FolderOf(NamedFile);

    /// <summary>Whether the file lies in a folder that the running game never reaches.</summary>
    public bool IsLegacy => IsIn(File, "Legacy");

    public bool NamesLegacy => IsIn(NamedFile, "Legacy");

    /// <summary>
    /// Names the file and the simple type name, such as "Core/GameStage.cs -&gt; TitleUI".
    /// References that differ only in the named type's file read the same.
    /// </summary>
    public override string ToString() => $"{File} -> {Named.Name}";

    /// <summary>
    /// Needs a path with a slash, and throws without one; All lets only such paths through.
    /// "Items/Legacy/Inventory.cs" gives "Items".
    /// </summary>
    private static string FolderOf(string file) => file[..file.IndexOf('/')];

    /// <summary>
    /// Compares whole folder names at any depth and leaves out the last part, so a file's own name
    /// does not count.
    /// </summary>
    private static bool IsIn(string file, string folder) => file.Split('/')[..^1].Contains(folder);
}

/// <summary>
/// Finds, as the compiler left them in an assembly, the types of that assembly that each source file names: base types,
/// fields, signatures, locals, attributes and every token in method bodies. The assembly's portable debug file says which
/// file each method and type comes from; a file's folder is the first folder below the project.
/// </summary>
internal sealed class FolderReferences
{
    /// <summary>Where the compiler files the documents of a type that has no method body, such as an enumeration.</summary>
    private static readonly Guid TypeDefinitionDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

    /// <summary>
    /// DeclaredOnly keeps inherited members with the type that declares them; otherwise a base
    /// type's references would be charged to the files of its subtypes too.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the signed 16-bit value that OpCode.Value gives, so two-byte codes have negative
    /// keys: ceq, 0xFE01, is -511. TokensIn must build its keys the same way.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    private readonly Assembly assembly;
    private readonly string projectFolder;
    private readonly MetadataReader pdb;
    /// <summary>
    /// Also keeps null for types without a file, so that their search is not repeated.
    /// </summary>
    private readonly Dictionary<Type, string?> files = [];

    private FolderReferences(Assembly assembly, string projectFolder, MetadataReader pdb)
    {
        this.assembly = assembly;
        this.projectFolder = projectFolder;
        this.pdb = pdb;
    }

    /// <summary>Every reference in <paramref name="assembly"/> from one file to a type of another file.</summary>
    /// <param name="projectFolder">The project's folder as its last part reads in the debug file, e.g. "src/Game".</param>
    public static List<FolderReference> In(Assembly assembly, string projectFolder)
    {
        var pdbPath = Path.ChangeExtension(assembly.Location, ".pdb");
        using var provider = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(pdbPath));
        // The project folder always ends in exactly one slash here, which Relative counts on when
        // it cuts the path.
        var references = new FolderReferences(assembly, projectFolder.Trim('/') + "/", provider.GetMetadataReader());
        // All builds its whole list before it returns. The reader depends on the provider, which
        // is disposed at the end of this method, so nothing lazy may leave it.
        return references.All();
    }

    private List<FolderReference> All()
    {
        // References are compared by value, so a type that a file names many times is kept once.
        var found = new HashSet<FolderReference>();
        foreach (var type in assembly.GetTypes())
        {
            foreach (var (file, named) in NamedBy(type))
            {
                // A nested type counts as the outermost type around it, so the reference points to
                // a top-level type.
                var target = Outermost(named);
                if (target is null || FileOf(target) is not { } namedFile || namedFile == file)
                    continue;
                if (InFolder(file) && InFolder(namedFile))
                    found.Add(new FolderReference(file, target, namedFile));
            }
        }
        return [.. found.OrderBy(reference => reference.File).ThenBy(reference => reference.Named.FullName)];
    }

    /// <summary>
    /// A file directly in the project has no folder, and FolderOf would throw on it.
    /// </summary>
    private static bool InFolder(string file) => file.Contains('/');

    private IEnumerable<(string File, Type Named)> NamedBy(Type type)
    {
        // What belongs to the type itself is charged to the one file that FileOf gives. Methods
        // are looked up one by one, so those of a partial class count for the file that each is
        // written in.
        var typeFile = FileOf(type);
        if (typeFile is not null)
        {
            foreach (var named in NamedByShape(type))
                yield return (typeFile, named);
        }
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            // Abstract and interface methods have no body and so no place in the debug file; they
            // count for their type's file.
            var file = MethodFile(method) ?? typeFile;
            if (file is null)
                continue;
            foreach (var named in NamedByMethod(method))
                yield return (file, named);
        }
    }

    private static IEnumerable<Type> NamedByShape(Type type)
    {
        var named = new List<Type>();
        if (type.BaseType is { } baseType)
            named.Add(baseType);
        named.AddRange(type.GetInterfaces());
        named.AddRange(type.GetFields(Declared).Select(field => field.FieldType));
        named.AddRange(type.GetProperties(Declared).Select(property => property.PropertyType));
        named.AddRange(type.GetEvents(Declared).Select(@event => @event.EventHandlerType!));
        named.AddRange(type.CustomAttributes.Select(attribute => attribute.AttributeType));
        named.AddRange(
            type.GetFields(Declared)
                .SelectMany(field => field.CustomAttributes)
                .Select(attribute => attribute.AttributeType)
        );
        return named.SelectMany(Parts);
    }

    private IEnumerable<Type> NamedByMethod(MethodBase method)
    {
        var named = new List<Type>();
        if (method is MethodInfo info)
            named.Add(info.ReturnType);
        named.AddRange(method.GetParameters().Select(parameter => parameter.ParameterType));
        named.AddRange(method.CustomAttributes.Select(attribute => attribute.AttributeType));
        // The body is null for abstract and external methods, whose signature and attributes still
        // count.
        if (method.GetMethodBody() is { } body)
        {
            named.AddRange(body.LocalVariables.Select(local => local.LocalType));
            named.AddRange(TokensIn(method, body.GetILAsByteArray()!));
        }
        return named.SelectMany(Parts);
    }

    /// <summary>The types that the operands of a method's instructions name.</summary>
    private IEnumerable<Type> TokensIn(MethodBase method, byte[] il)
    {
        // Tokens inside generic code may refer to type parameters, and resolving them needs the
        // arguments of the type and the method. A constructor is never a generic method, and
        // GetGenericArguments would throw on it, hence the check.
        var typeArguments = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var at = 0;
        while (at < il.Length)
        {
            // The byte 0xFE announces a two-byte code: FE 01 becomes 0xFE01, cast to short to
            // match the table's key. Other codes are their single byte.
            var value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            var code = OpCodesByValue[value];
            at += code.Size;
            if (
                code.OperandType
                is OperandType.InlineMethod
                    or OperandType.InlineField
                    or OperandType.InlineType
                    or OperandType.InlineTok
            )
            {
                // Only these four operand kinds are resolved as members. Strings and call-site
                // signatures have tokens as well, but they are stepped over.
                var token = BitConverter.ToInt32(il, at);
                foreach (var type in TypesOf(method.Module.ResolveMember(token, typeArguments, methodArguments)))
                    yield return type;
            }
            // Must be right for each instruction: one wrong size, and the next operand byte would
            // be read as a code, with everything after it out of step.
            at += OperandSize(code, il, at);
        }
    }

    /// <summary>
    /// Bytes that follow the code. A switch holds a count and then four bytes for each target, so
    /// three targets take 4 + 4 * 3 = 16. The default of 4 covers tokens, 32-bit integers, long
    /// branches and short floats.
    /// </summary>
    private static int OperandSize(OpCode code, byte[] il, int at) =>
        code.OperandType switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
            _ => 4,
        };

    /// <summary>
    /// A use of a member names its declaring type and also the types in its signature, even where
    /// the source does not spell them out.
    /// </summary>
    private static IEnumerable<Type> TypesOf(MemberInfo? member) =>
        member switch
        {
            Type type => [type],
            FieldInfo field => [field.DeclaringType!, field.FieldType],
            MethodInfo method =>
            [
                method.DeclaringType!,
                method.ReturnType,
                .. method.GetParameters().Select(parameter => parameter.ParameterType),
                .. method.IsGenericMethod ? method.GetGenericArguments() : [],
            ],
            ConstructorInfo constructor =>
            [
                constructor.DeclaringType!,
                .. constructor.GetParameters().Select(parameter => parameter.ParameterType),
            ],
            _ => [],
        };

    /// <summary>A type with the element types and type arguments that it is made of.</summary>
    private static IEnumerable<Type> Parts(Type type)
    {
        // Unwraps arrays, pointers and by-reference types layer by layer, down to the element
        // type.
        if (type.HasElementType)
            return Parts(type.GetElementType()!);
        if (type.IsGenericParameter)
            return [];
        // A dictionary from string to Foo[] gives the open Dictionary type, then string, then Foo.
        // Generic parameters add nothing, since they name no type.
        if (type.IsConstructedGenericType)
            return type.GetGenericArguments().SelectMany(Parts).Prepend(type.GetGenericTypeDefinition());
        return [type];
    }

    /// <summary>The type of this assembly that is declared in a file of its own, or null for another assembly's.</summary>
    private Type? Outermost(Type type)
    {
        if (type.Assembly != assembly)
            return null;
        while (type.DeclaringType is { } outer)
            type = outer;
        return type;
    }

    private string? FileOf(Type type)
    {
        if (files.TryGetValue(type, out var known))
            return known;
        // The debug file numbers types and methods as the assembly does, so the token from
        // reflection finds the record.
        var handle = MetadataTokens.TypeDefinitionHandle(type.MetadataToken);
        // Three tries in order: the documents filed for the type, the first method with a known
        // file, and the enclosing type. The last suits nested types that have neither, and ends at
        // a type that is not nested.
        var file =
            DocumentsOfType(handle).FirstOrDefault()
            ?? type.GetMethods(Declared)
                .Cast<MethodBase>()
                .Concat(type.GetConstructors(Declared))
                .Select(MethodFile)
                .FirstOrDefault(found => found is not null)
            ?? (type.DeclaringType is { } outer ? FileOf(outer) : null);
        files[type] = file;
        return file;
    }

    private IEnumerable<string> DocumentsOfType(TypeDefinitionHandle type)
    {
        foreach (var handle in pdb.GetCustomDebugInformation(type))
        {
            var information = pdb.GetCustomDebugInformation(handle);
            // Other kinds of debug information can hang on a type, and their blobs are laid out
            // differently.
            if (pdb.GetGuid(information.Kind) != TypeDefinitionDocuments)
                continue;
            var blob = pdb.GetBlobReader(information.Value);
            // The blob is a plain run of compressed document numbers, without a count, so it is
            // read until it is used up.
            while (blob.RemainingBytes > 0)
            {
                var document = MetadataTokens.DocumentHandle(blob.ReadCompressedInteger());
                if (Relative(pdb.GetString(pdb.GetDocument(document).Name)) is { } file)
                    yield return file;
            }
        }
    }

    private string? MethodFile(MethodBase method)
    {
        var handle = MetadataTokens.MethodDefinitionHandle(method.MetadataToken);
        var information = pdb.GetMethodDebugInformation(handle);
        var document = information.Document;
        // The document is nil when a method's body spans several files, and its first sequence
        // point then decides. A method without sequence points gives a default point whose
        // document is nil too, and so ends as null.
        if (document.IsNil)
        {
            var first = information.GetSequencePoints().FirstOrDefault();
            document = first.Document;
        }
        return document.IsNil ? null : Relative(pdb.GetString(pdb.GetDocument(document).Name));
    }

    /// <summary>A document's path below the project, or null for one that the build generated.</summary>
    private string? Relative(string document)
    {
        var path = document.Replace('\\', '/');
        // The last match is taken, so a folder of the same name further up the path does no harm.
        // With "src/Game/", the path "/work/src/Game/Core/GameStage.cs" becomes
        // "Core/GameStage.cs".
        var start = path.LastIndexOf("/" + projectFolder, StringComparison.Ordinal);
        if (start < 0)
            return null;
        var file = path[(start + projectFolder.Length + 1)..];
        return file.StartsWith("obj/", StringComparison.Ordinal) ? null : file;
    }
}
