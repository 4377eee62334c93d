/*
 * Replaces the array's contents with its unscaled forward transform, first reordering the elements
 * by bit-reversed index and then merging blocks of doubling length.
 */
using System.Numerics;

namespace PulseVolley.Tools.Analysis;

/// <summary>In-place radix-2 FFT for the loudness and spectrum checks.</summary>
public static class Fft
{
    public static void Transform(Complex[] data)
    {
        int n = data.Length;
        if ((n & (n - 1)) != 0)
        {
            throw new ArgumentException("length must be a power of two", nameof(data));
        }
        // Here j tracks i with its bits reversed, by carrying from the top bit down: for n = 8, i
        // = 1 gives j = 4. Swapping only when i < j keeps a pair from being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }
            j ^= bit;
            if (i < j)
            {
                (data[i], data[j]) = (data[j], data[i]);
            }
        }
        for (int length = 2; length <= n; length <<= 1)
        {
            double angle = -2 * Math.PI / length;
            var step = new Complex(Math.Cos(angle), Math.Sin(angle));
            for (int i = 0; i < n; i += length)
            {
                var w = Complex.One;
                for (int k = 0; k < length / 2; k++)
                {
                    var a = data[i + k];
                    // Both inputs are read before either slot is overwritten, which lets the merge
                    // work in place.
                    var b = data[i + k + length / 2] * w;
                    data[i + k] = a + b;
                    data[i + k + length / 2] = a - b;
                    w *= step;
                }
            }
        }
    }
}
