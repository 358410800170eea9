namespace protocols;

/// <summary>A reply that lists the state of every dispatch country and city.</summary>
public interface IDispatchMapReply
{
    int CountrysLength { get; }
    int CitysLength { get; }

    DispatchCountry? Countrys(int index);
    DispatchCity? Citys(int index);
}

public partial struct DispatchEnterResponse : IDispatchMapReply;

public partial struct DispatchListupResponse : IDispatchMapReply;

public partial struct DispatchCancelResponse : IDispatchMapReply;

public partial struct DispatchCompleteResponse : IDispatchMapReply;

public partial struct DispatchCountryUnlockResponse : IDispatchMapReply;
