/*
 * Feeds each save file's loader with cut, altered, random and swapped content. A first load of
 * each manager yields an intact file, Damaged derives the variants from it, and LoadDamaged writes
 * one, loads it and checks the outcome. The mustFail flag separates content that has to be
 * rejected from content that may still happen to be readable.
 */
using Xunit.Abstractions;

namespace Client.Tests.PlayerData.Save;

/// <summary>Damaged save files of every kind: the load never throws, ends with a model, and keeps the bad file aside.</summary>
public class SaveFileFuzzTests(ITestOutputHelper output) : PlayerDataTest
{
    [Fact]
    public void DamagedSaveFilesOfEveryKindLoadAsDefaultsWithTheBadFileKeptAside()
    {
        // All intact files are collected before any is damaged, because each one also serves as
        // wrong content for the others.
        var real = new Dictionary<string, byte[]>();
        foreach (var save in SaveFileCase.All)
        {
            save.Load();
            real[save.FileName] = File.ReadAllBytes(DataPath(save.FileName));
        }
        // A fixed seed repeats the same damage on each run, so a failure can be reproduced.
        var random = new Random(26);
        var cases = 0;
        var keptAside = 0;
        foreach (var save in SaveFileCase.All)
        {
            var bytes = real[save.FileName];
            foreach (var damaged in Damaged(bytes, real.Where(r => r.Key != save.FileName).Select(r => r.Value), random))
            {
                cases++;
                if (LoadDamaged(save, damaged.bytes, damaged.mustFail))
                    keptAside++;
            }
        }
        output.WriteLine($"{cases} damaged files loaded, {keptAside} kept aside as .bad");
        // Guards against a run that tested next to nothing: noise, flips and swaps alone give 300
        // + 200 + 5 = 505 cases per file, so six files make 3030.
        Assert.True(cases > 1000);
    }

    private bool LoadDamaged(SaveFileCase save, byte[] bytes, bool mustFail)
    {
        var path = DataPath(save.FileName);
        // Removes the copy left by the previous case, which would otherwise pass for one made by
        // this load.
        File.Delete(path + ".bad");
        File.WriteAllBytes(path, bytes);
        var error = Record.Exception(save.Load);
        Assert.True(error is null, $"{save.FileName}: {error}");
        Assert.NotNull(save.Get());
        var kept = File.Exists(path + ".bad");
        if (mustFail)
            Assert.True(kept, $"{save.FileName} of {bytes.Length} bytes was not kept aside");
        // Applies to optional failures too: whenever a copy is kept, it must equal the damaged
        // input byte for byte.
        if (kept)
            Assert.Equal(bytes, File.ReadAllBytes(path + ".bad"));
        return kept;
    }

    private static IEnumerable<(byte[] bytes, bool mustFail)> Damaged(byte[] real, IEnumerable<byte[]> others, Random random)
    {
        // Each cut from 0 to one byte short of the whole; only the empty file is not required to
        // be kept aside.
        for (var length = 0; length < real.Length; length++)
            yield return (real[..length], length > 0);
        for (var i = 0; i < 300; i++)
        {
            var at = random.Next(real.Length);
            var flipped = (byte[])real.Clone();
            // The mask lies between 1 and 255, never 0, so the byte really changes. The file may
            // still decode, for instance when only a stored number was hit, hence mustFail is
            // false.
            flipped[at] ^= (byte)(1 + random.Next(255));
            yield return (flipped, false);
        }
        for (var i = 0; i < 200; i++)
        {
            var noise = new byte[random.Next(1, 2000)];
            random.NextBytes(noise);
            yield return (noise, true);
        }
        // These are well-formed files of a different model class, so the loader has to reject them
        // by type and not by broken structure.
        foreach (var other in others)
            yield return (other, true);
    }
}
