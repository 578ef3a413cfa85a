using System.Reflection.PortableExecutable;
using System.Text;
using SkiaSharp;

namespace Kelvra.Engine.Ui;

/// <summary>
/// The typeface comes as a package whose assembly holds one resource: an index of files, then the files. The assembly is
/// embedded here as plain bytes and never loaded, so none of its dependencies are needed.
/// </summary>
internal static class FontArchive
{
    public static SKTypeface Load(string fileName)
    {
        using var assembly = new PEReader(typeof(FontArchive).Assembly.GetManifestResourceStream("Inter")!);
        int resources = assembly.PEHeaders.CorHeader!.ResourcesDirectory.RelativeVirtualAddress;
        byte[] archive = [.. assembly.GetSectionData(resources).GetContent()[sizeof(int)..]];

        using var index = new BinaryReader(new MemoryStream(archive), Encoding.UTF8);
        int filesStart = sizeof(int) + index.ReadInt32();
        index.BaseStream.Position += sizeof(int); // The index's version.
        int count = index.ReadInt32();
        for (int i = 0; i < count; i++)
        {
            (string path, int offset, int size) = (index.ReadString(), index.ReadInt32(), index.ReadInt32());
            if (Path.GetFileName(path) == fileName)
                return SKTypeface.FromData(SKData.CreateCopy(archive.AsSpan(filesStart + offset, size)));
        }
        throw new FileNotFoundException("The typeface package lacks a font.", fileName);
    }
}
