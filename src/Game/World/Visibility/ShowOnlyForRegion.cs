namespace Quorzel;

/// <summary>Shows a holiday's ornament between two days of a month, and perhaps in one language only.</summary>
public sealed class ShowOnlyForRegion : Component
{
    public bool isRegional = true;
    public string m_RegionName = "";
    public Entity? m_RegionObject;

    /// <summary>Neither of the two days is included.</summary>
    public int m_FromDay,
        m_ToDay;
    public int m_OfMonth;

    protected override void OnStart()
    {
        var today = Clock.UtcNow;
        var isInSeason = today.Month == m_OfMonth && today.Day > m_FromDay && today.Day < m_ToDay;
        m_RegionObject?.IsActive = isInSeason && (!isRegional || Texts.CURRENT_LANGUAGE == m_RegionName);
    }
}
