using Engine.UI;

namespace Game.Economy;

/// <summary>The parts of a job-just-taken card that its screen fills.</summary>
public sealed record JoinedCard(Text Message, Text CompanyNameBold, Text CompanyName, Text EmployerName, Text CompanyType, Text Country,
    Image CurrencyFlag, Text Salary);
