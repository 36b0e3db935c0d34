using Client.PlayerData.Save;
using Services.Serialization;

namespace Client.MatchMaking;

/// <summary>The room client's region codes.</summary>
public enum RegionCode
{
    eu = 0,
    us = 1,
    asia = 2,
    jp = 3,
    none = 4,
    au = 5,
    usw = 6,
    sa = 7,
    cae = 8,
    kr = 9,
    @in = 10,
    ru = 11,
    rue = 12,
    hk = 13,
}

/// <summary>The latency samples of one region.</summary>
public sealed class RegionDataInfo
{
    public const int NoSample = 1000;

    public int region;
    public int count;
    public int ping = NoSample;
    public List<int> listPingUnsual = [];
    public List<int> listCheckPing = [];
    public bool isPingCannotPlay;
    public bool isFirstPing = true;

    /// <summary>One sample; true only when check mode finds the region too slow to play in. <paramref name="firstSample"/> is told when the region's first sample was taken.</summary>
    public bool UpdatePing(int pingCur, bool isCheckPing, int maxPingAccept, Action? firstSample = null)
    {
        if (isCheckPing)
        {
            if (pingCur < maxPingAccept)
            {
                isPingCannotPlay = false;
                listCheckPing = [pingCur];
                return false;
            }
            listCheckPing.Add(pingCur);
            if (listCheckPing.Count == 4)
                listCheckPing.RemoveAt(0);
            isPingCannotPlay = listCheckPing.Count >= 3 && (int)listCheckPing.Average() > maxPingAccept;
            return isPingCannotPlay;
        }
        // the first slow sample is dropped; later ones count as unusual below, as measured rather than as the average
        if (pingCur >= maxPingAccept && isFirstPing)
        {
            isFirstPing = false;
            return false;
        }
        if (ping == NoSample || (pingCur >= ping - 100 && pingCur <= ping + 50))
        {
            var old = count;
            count++;
            ping = (pingCur + ping * old) / count;
            listPingUnsual.Clear();
            if (old == 0)
                firstSample?.Invoke();
            return false;
        }
        listPingUnsual.Add(pingCur);
        if (listPingUnsual.Count > 3)
        {
            ping = (int)listPingUnsual.Average();
            count = listPingUnsual.Count;
            listPingUnsual.Clear();
        }
        return false;
    }

    public void ResetCheckPing()
    {
        listCheckPing = [];
        isPingCannotPlay = false;
    }
}

/// <summary>The samples of every region, kept in "regions.dat".</summary>
public sealed class RegionDataModel : BaseUserDataModel
{
    public const string FileName = "regions.dat";

    /// <summary>The types the region file may hold.</summary>
    public static readonly SaveClassMap Map = new("Kestrivane.Client", [typeof(RegionDataModel), typeof(RegionDataInfo)]);

    public List<RegionDataInfo> regions = [];
    public int countPingAll;

    /// <summary>One entry per region code, none included, each without a sample.</summary>
    public override void OnInit()
    {
        regions = [.. Enum.GetValues<RegionCode>().Select(r => new RegionDataInfo { region = (int)r })];
        countPingAll = 0;
    }

    /// <summary>The single default region the client is in, or prefers, at the accepted latency.</summary>
    public static RegionDataInfo[] GetListBestRegion(int connectedRegion, int preferredRegion, int pingAccept) =>
        [new RegionDataInfo { region = connectedRegion != (int)RegionCode.none ? connectedRegion : preferredRegion, count = 1, ping = pingAccept }];

    public bool UpdatePing(int region, int ping, bool isCheckPing, int maxPingAccept, Action? firstSample = null) =>
        regions.FirstOrDefault(r => r.region == region) is { } entry && entry.UpdatePing(ping, isCheckPing, maxPingAccept, firstSample);

    public void Save(string path) => AtomicFile.Write(path, stream => NrbfGraphWriter.Write(stream, this, Map));

    /// <summary>The saved samples; a missing or unreadable file gives a fresh model.</summary>
    public static RegionDataModel Load(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            return NrbfGraphReader.Read<RegionDataModel>(stream, Map);
        }
        catch (Exception e) when (e is SaveFormatException or IOException or UnauthorizedAccessException)
        {
            var fresh = new RegionDataModel();
            fresh.OnInit();
            return fresh;
        }
    }
}

/// <summary>The best region for a group and the region picker's captions.</summary>
public static class RegionUtils
{
    /// <summary>Each sample plus half its distance, rounded down, to every sample of the list: grows with the latencies and their spread.</summary>
    public static int CalculatePing(IReadOnlyList<int> pings) =>
        pings.Sum(p => p + pings.Sum(q => Math.Abs(p - q) / 2));

    /// <summary>Region codes best first; outside a party a player without a region counts 1000 there.</summary>
    public static int[] GetBestRegion(IReadOnlyList<RegionDataInfo[]> listRegionUsers, bool inParty)
    {
        try
        {
            var samples = new List<(int Region, List<int> Pings)>();
            foreach (var user in listRegionUsers)
                foreach (var entry in user)
                {
                    var at = samples.FindIndex(s => s.Region == entry.region);
                    if (at < 0)
                        samples.Add((entry.region, [entry.ping]));
                    else
                        samples[at].Pings.Add(entry.ping);
                }
            var target = samples.Count == 0 ? 0 : samples.Max(s => s.Pings.Count);
            var scored = new List<(int Region, int Score)>();
            foreach (var (region, pings) in samples)
            {
                if (!inParty)
                    while (pings.Count < target)
                        pings.Add(RegionDataInfo.NoSample);
                if (pings.Count == target)
                    scored.Add((region, CalculatePing(pings)));
            }
            return [.. scored.OrderBy(s => s.Score).Select(s => s.Region)];
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or OverflowException)
        {
            return [];
        }
    }

    /// <summary>A region's caption: green under 60 ms, yellow under 150, red from 150; nothing measured shows "...".</summary>
    public static string SetPingColor(int value, RegionCode region)
    {
        var name = region.ToString().ToUpperInvariant();
        if (value <= 0)
            return name + " ...";
        var colour = value < 60 ? "green" : value < 150 ? "yellow" : "red";
        return $"{name} <color={colour}>{value}ms</color>";
    }
}
