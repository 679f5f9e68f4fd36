using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace DeucesWild.Data;

/// <summary>
/// Rijndael with a 256-bit block and key, CBC mode and PKCS#7 padding: the encryption of the saved
/// files, byte for byte, done with lookup tables that fold each round's substitution and column mixing
/// into four reads per column. The general-purpose engine took about 8 ms for a full mistake log,
/// which every costly draw's save writes; reading keeps to that engine.
/// </summary>
internal sealed class RijndaelCbcEncryptor
{
    public const int BlockSize = 32;

    private const int Columns = BlockSize / 4;
    private const int Rounds = 14;

    private static readonly byte[] Sbox = BuildSbox();
    private static readonly uint[] T0 = BuildTable(0);
    private static readonly uint[] T1 = BuildTable(8);
    private static readonly uint[] T2 = BuildTable(16);
    private static readonly uint[] T3 = BuildTable(24);

    private readonly uint[] _roundKeys;

    /// <param name="key">32 bytes.</param>
    public RijndaelCbcEncryptor(ReadOnlySpan<byte> key)
    {
        if (key.Length != 32)
        {
            throw new ArgumentException("The key is 32 bytes.", nameof(key));
        }

        _roundKeys = ExpandKey(key);
    }

    /// <summary>The length of the ciphertext of <paramref name="plaintextLength"/> bytes: always at least one byte of padding.</summary>
    public static int CiphertextLength(int plaintextLength) => ((plaintextLength / BlockSize) + 1) * BlockSize;

    /// <summary>Encrypts <paramref name="plaintext"/> after <paramref name="iv"/> (32 bytes) into <paramref name="output"/>, which takes <see cref="CiphertextLength"/> bytes.</summary>
    public void Encrypt(ReadOnlySpan<byte> plaintext, ReadOnlySpan<byte> iv, Span<byte> output)
    {
        var length = CiphertextLength(plaintext.Length);
        if (iv.Length != BlockSize || output.Length < length)
        {
            throw new ArgumentException("The IV is one block and the output holds the whole ciphertext.");
        }

        Span<uint> chain = stackalloc uint[Columns];
        Span<uint> state = stackalloc uint[Columns];
        Span<byte> last = stackalloc byte[BlockSize];
        Load(iv, chain);
        for (var offset = 0; offset < length; offset += BlockSize)
        {
            if (offset + BlockSize <= plaintext.Length)
            {
                Load(plaintext.Slice(offset, BlockSize), state);
            }
            else
            {
                // The padding: each added byte holds how many were added, a whole block when none were needed.
                var rest = plaintext.Length - offset;
                plaintext[offset..].CopyTo(last);
                last[rest..].Fill((byte)(BlockSize - rest));
                Load(last, state);
            }

            for (var c = 0; c < Columns; c++)
            {
                state[c] ^= chain[c];
            }

            EncryptBlock(state, chain);
            Store(chain, output.Slice(offset, BlockSize));
        }
    }

    /// <summary>One block, in the eight columns of <paramref name="state"/>, encrypted into <paramref name="result"/>.</summary>
    private void EncryptBlock(ReadOnlySpan<uint> state, Span<uint> result)
    {
        // The columns stay in locals through the rounds: column c takes its rows from columns c, c + 1, c + 3 and c + 4.
        var k = _roundKeys;
        uint s0 = state[0] ^ k[0], s1 = state[1] ^ k[1], s2 = state[2] ^ k[2], s3 = state[3] ^ k[3];
        uint s4 = state[4] ^ k[4], s5 = state[5] ^ k[5], s6 = state[6] ^ k[6], s7 = state[7] ^ k[7];
        for (var rk = Columns; rk < Rounds * Columns; rk += Columns)
        {
            var t0 = Mix(s0, s1, s3, s4) ^ k[rk];
            var t1 = Mix(s1, s2, s4, s5) ^ k[rk + 1];
            var t2 = Mix(s2, s3, s5, s6) ^ k[rk + 2];
            var t3 = Mix(s3, s4, s6, s7) ^ k[rk + 3];
            var t4 = Mix(s4, s5, s7, s0) ^ k[rk + 4];
            var t5 = Mix(s5, s6, s0, s1) ^ k[rk + 5];
            var t6 = Mix(s6, s7, s1, s2) ^ k[rk + 6];
            var t7 = Mix(s7, s0, s2, s3) ^ k[rk + 7];
            (s0, s1, s2, s3, s4, s5, s6, s7) = (t0, t1, t2, t3, t4, t5, t6, t7);
        }

        const int last = Rounds * Columns;
        result[0] = Substitute(s0, s1, s3, s4) ^ k[last];
        result[1] = Substitute(s1, s2, s4, s5) ^ k[last + 1];
        result[2] = Substitute(s2, s3, s5, s6) ^ k[last + 2];
        result[3] = Substitute(s3, s4, s6, s7) ^ k[last + 3];
        result[4] = Substitute(s4, s5, s7, s0) ^ k[last + 4];
        result[5] = Substitute(s5, s6, s0, s1) ^ k[last + 5];
        result[6] = Substitute(s6, s7, s1, s2) ^ k[last + 6];
        result[7] = Substitute(s7, s0, s2, s3) ^ k[last + 7];
    }

    /// <summary>A column of a full round: its four rows, each from its own column, substituted and mixed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Mix(uint row0, uint row1, uint row2, uint row3) =>
        T0[(byte)row0] ^ T1[(byte)(row1 >> 8)] ^ T2[(byte)(row2 >> 16)] ^ T3[(byte)(row3 >> 24)];

    /// <summary>A column of the last round, which substitutes and shifts but does not mix.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Substitute(uint row0, uint row1, uint row2, uint row3) =>
        Sbox[(byte)row0] | ((uint)Sbox[(byte)(row1 >> 8)] << 8) | ((uint)Sbox[(byte)(row2 >> 16)] << 16) | ((uint)Sbox[(byte)(row3 >> 24)] << 24);

    /// <summary>The round keys of a 256-bit key: eight words for the start and for each round.</summary>
    private static uint[] ExpandKey(ReadOnlySpan<byte> key)
    {
        const int keyWords = 8;
        var words = new uint[Columns * (Rounds + 1)];
        for (var i = 0; i < keyWords; i++)
        {
            words[i] = BinaryPrimitives.ReadUInt32LittleEndian(key[(4 * i)..]);
        }

        byte rcon = 1;
        for (var i = keyWords; i < words.Length; i++)
        {
            var temp = words[i - 1];
            if (i % keyWords == 0)
            {
                var turned = BitOperations.RotateRight(temp, 8);
                temp = Substitute(turned, turned, turned, turned) ^ rcon;
                rcon = Times2(rcon);
            }
            else if (i % keyWords == 4)
            {
                temp = Substitute(temp, temp, temp, temp);
            }

            words[i] = words[i - keyWords] ^ temp;
        }

        return words;
    }

    private static void Load(ReadOnlySpan<byte> block, Span<uint> words)
    {
        for (var c = 0; c < Columns; c++)
        {
            words[c] = BinaryPrimitives.ReadUInt32LittleEndian(block[(4 * c)..]);
        }
    }

    private static void Store(ReadOnlySpan<uint> words, Span<byte> block)
    {
        for (var c = 0; c < Columns; c++)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(block[(4 * c)..], words[c]);
        }
    }

    private static byte Times2(byte b) => (byte)((b << 1) ^ ((b & 0x80) != 0 ? 0x1B : 0));

    /// <summary>The substitution box: the multiplicative inverse in GF(2^8) followed by the affine map.</summary>
    private static byte[] BuildSbox()
    {
        var box = new byte[256];
        byte p = 1;
        byte q = 1;
        do
        {
            // p runs through the field's non-zero elements by powers of 3, q through their inverses.
            p = (byte)(p ^ Times2(p));
            q ^= (byte)(q << 1);
            q ^= (byte)(q << 2);
            q ^= (byte)(q << 4);
            if ((q & 0x80) != 0)
            {
                q ^= 0x09;
            }

            var x = (byte)(q ^ RotateLeft(q, 1) ^ RotateLeft(q, 2) ^ RotateLeft(q, 3) ^ RotateLeft(q, 4));
            box[p] = (byte)(x ^ 0x63);
        }
        while (p != 1);

        box[0] = 0x63;
        return box;
    }

    private static byte RotateLeft(byte b, int n) => (byte)((b << n) | (b >> (8 - n)));

    /// <summary>A row's contribution to a mixed column, substitution included: (2, 1, 1, 3) times the substituted byte, turned by <paramref name="turn"/> bits.</summary>
    private static uint[] BuildTable(int turn)
    {
        var table = new uint[256];
        for (var i = 0; i < 256; i++)
        {
            var s = Sbox[i];
            var twice = Times2(s);
            var word = twice | ((uint)s << 8) | ((uint)s << 16) | ((uint)(byte)(twice ^ s) << 24);
            table[i] = BitOperations.RotateLeft(word, turn);
        }

        return table;
    }
}
