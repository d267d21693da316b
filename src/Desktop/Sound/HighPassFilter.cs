/*
 * Cuts the low frequencies of OpenAL sources through one filter object, made in the constructor
 * and shared by every Apply call, whatever the source.
 */
namespace Quorzel.Desktop.Sound;

/// <summary>OpenAL's filter has a fixed corner at 250 Hz, so a higher cut-off becomes a deeper cut below that corner.</summary>
internal sealed unsafe class HighPassFilter
{
    private const float CornerHz = 250f;
    private const int FilterType = 0x8001;
    private const int HighPass = 0x0002;
    private const int LowGain = 0x0002;
    private const int DirectFilter = 0x20005;

    private readonly delegate* unmanaged<uint, int, float, void> setFilter;
    private readonly delegate* unmanaged<uint, int, int, void> setSource;
    private readonly uint filter;

    public HighPassFilter(OpenAl openAl)
    {
        setFilter = (delegate* unmanaged<uint, int, float, void>)openAl.Export("alFilterf");
        setSource = (delegate* unmanaged<uint, int, int, void>)openAl.Export("alSourcei");

        uint made;
        ((delegate* unmanaged<int, uint*, void>)openAl.Export("alGenFilters"))(1, &made);
        ((delegate* unmanaged<uint, int, int, void>)openAl.Export("alFilteri"))(made, FilterType, HighPass);
        filter = made;
    }

    public void Apply(uint source, float cutOffHz)
    {
        // Gain falls as the cut-off rises: 0 Hz gives 1, 250 Hz 0.5, 750 Hz 0.25. It must be set
        // before attaching, since OpenAL copies a filter's settings into the source at that
        // moment.
        setFilter(filter, LowGain, CornerHz / (CornerHz + cutOffHz));
        setSource(source, DirectFilter, cutOffHz > 0f ? (int)filter : 0);
    }
}
