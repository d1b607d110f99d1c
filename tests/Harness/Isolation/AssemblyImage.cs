using System.Diagnostics;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using static System.Diagnostics.DebuggableAttribute;

namespace Gridwalker.Harness;

/// <summary>The bytes of an assembly, read once and loaded by every run.</summary>
internal sealed class AssemblyImage
{
    public AssemblyImage(string path)
    {
        AsBuilt = File.ReadAllBytes(path);
        Unoptimized = WithoutOptimization(AsBuilt);
        var symbols = Path.ChangeExtension(path, ".pdb");
        Symbols = File.Exists(symbols) ? File.ReadAllBytes(symbols) : null;
    }

    public byte[] AsBuilt { get; }

    /// <summary>
    /// Collectible code is never compiled in tiers, so a short run would spend most of its time optimising methods that it
    /// calls once. This image asks the compiler not to, which also keeps every frame and line in a stack trace.
    /// </summary>
    public byte[] Unoptimized { get; }

    public byte[]? Symbols { get; }

    private static byte[] WithoutOptimization(byte[] original)
    {
        const int modesOffset = 3; // past the blob's length byte and the attribute's two-byte prolog

        var image = (byte[])original.Clone();
        using var file = new PEReader(new MemoryStream(original));
        var metadata = file.GetMetadataReader();
        var blobs = file.PEHeaders.MetadataStartOffset + metadata.GetHeapMetadataOffset(HeapIndex.Blob);
        foreach (var attribute in metadata.GetAssemblyDefinition().GetCustomAttributes().Select(metadata.GetCustomAttribute))
        {
            if (IsDebuggable(metadata, attribute))
            {
                var modes = image.AsSpan(blobs + metadata.GetHeapOffset(attribute.Value) + modesOffset);
                BitConverter.TryWriteBytes(modes, (int)(DebuggingModes.Default | DebuggingModes.DisableOptimizations));
            }
        }

        return image;
    }

    private static bool IsDebuggable(MetadataReader metadata, CustomAttribute attribute)
    {
        if (attribute.Constructor.Kind != HandleKind.MemberReference)
            return false;

        var type = metadata.GetMemberReference((MemberReferenceHandle)attribute.Constructor).Parent;
        return type.Kind == HandleKind.TypeReference
            && metadata.GetString(metadata.GetTypeReference((TypeReferenceHandle)type).Name) == nameof(DebuggableAttribute);
    }
}
