using System.Text.Json.Serialization;

namespace Quorvale.Model.People;

/// <summary>The collection book of the 32 characters: recruitment counts with their coin rewards, and each
/// character's player-given name and worn costume.</summary>
public sealed class EmployeeBook : IJsonOnDeserialized
{
    [JsonInclude]
    private EmployeeBookCharacter[] characters = Enumerable
        .Range(0, Employee.CharacterCount)
        .Select(_ => new EmployeeBookCharacter())
        .ToArray();

    [JsonInclude]
    private string[] characterNames = Enumerable.Repeat("", Employee.CharacterCount).ToArray();

    [JsonInclude]
    private CostumeType[] characterCostumes = new CostumeType[Employee.CharacterCount];

    public IReadOnlyList<EmployeeBookCharacter> Characters => characters;
    public IReadOnlyList<string> CharacterNames => characterNames;
    public IReadOnlyList<CostumeType> CharacterCostumes => characterCostumes;

    /// <summary>An acquisition count or a stage changed.</summary>
    public Signal StatusChanged { get; } = new();
    public Signal CharacterNameChanged { get; } = new();

    /// <summary>Counts a recruitment; every recruitment reports here before any quest or achievement.</summary>
    public void InvokeAcquisition(EmployeeCharacter employeeCharacter)
    {
        characters[(int)employeeCharacter].IncreaseAcquisitionCount();
        StatusChanged.Raise();
    }

    public bool IsRewardAvailable() => characters.Any(c => c.IsRewardAvailable());

    /// <summary>Pays the character's current stage and moves it on; the coin change asks for the upload.</summary>
    public void RewardCharacter(EmployeeBookCharacter character)
    {
        Company.Instance.EmployeeCoin += character.GetCoinReward();
        character.CompleteCurrentStage();
        StatusChanged.Raise();
    }

    public void ChangeEmployeeCharacterName(EmployeeCharacter employeeCharacter, string newName)
    {
        characterNames[(int)employeeCharacter] = newName;
        CharacterNameChanged.Raise();
        Company.Instance.Host.RequestUpload();
    }

    public void ChangeCostume(EmployeeCharacter employeeCharacter, CostumeType costumeType)
    {
        characterCostumes[(int)employeeCharacter] = costumeType;
        Company.Instance.Host.RequestUpload();
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        Saved.Length(characters, Employee.CharacterCount, nameof(characters));
        Saved.EachPresent(characters, nameof(characters));
        Saved.Length(characterNames, Employee.CharacterCount, nameof(characterNames));
        Saved.EachPresent(characterNames, nameof(characterNames));
        Saved.EachDefined(characterCostumes, Employee.CharacterCount, nameof(characterCostumes));
    }
}
