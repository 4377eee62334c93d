/*
 * Creates the target folder, then hands the canvas bytes to Raylib, whose false result becomes an
 * IOException.
 */
using PulseVolley.Tools.Audio;
using Raylib_cs;

namespace PulseVolley.Tools.Promo;

/// <summary>Saves a canvas as PNG through Raylib's image exporter (no window needed).</summary>
public static unsafe class PngFile
{
    public static void Write(string path, Canvas canvas)
    {
        RaylibLog.Quiet();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        byte[] bytes = canvas.ToBytes();
        // Pins the array so the garbage collector cannot move it while native code reads it; the
        // image is valid only inside this block.
        fixed (byte* data = bytes)
        {
            var image = new Image
            {
                Data = data,
                Width = canvas.Width,
                Height = canvas.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            if (!Raylib.ExportImage(image, path))
            {
                throw new IOException($"could not write image {path}");
            }
        }
    }
}
