namespace Quorzel;

/// <summary>The addresses and keys of content/tables/services.yaml, which says what each is for.</summary>
public sealed class Services
{
    public string backend = "";
    public string backendCertificate = "";
    public string clockSource = "";
    public string downloadPage = "";
    public string site = "";
    public string bugMail = "";
    public string masterServer = "";
    public string mapKey = "";
    public string mapIV = "";
    public string requestKey = "";
    public string clanRequestKey = "";

    public static Services Current => Content.Table<Services>(Tables.Services);

    /// <summary>The address of one of the backend's pages; empty when there is no backend.</summary>
    public string BackendPage(string page) => backend == "" ? "" : backend + page;
}
