/*
 * Pins the exact form of saved data: the enciphered file, the JSON inside it, and how enumeration
 * values are read back. Results are compared with fixed texts and digests, so a change of key, IV
 * or JSON form fails here before it makes existing saves unreadable. The wallet and long-value
 * tests go through the storage and real files, while the others call the encryptor, the
 * serializers or the hash directly.
 */
using System.Security.Cryptography;
using System.Text;

namespace Velmora.Services.Tests;

// The expected texts come from "openssl enc -aes-256-cbc -K <password bytes> -iv <digits of its length> -base64 -A".
public class SaveFormatTests
{
    private const string WalletFile = "oTxKqNbiubWoMFDGV95Iq23Hxw6AUulz9wCofTn5ugSL94tQA5J+3v4wdOg5b+sc";
    private const string LongFileDigest = "7f6d7cc2c9f35795ff9d503b43833693bca09c9d9987d7d037e1c950eafe59b2";

    [Fact]
    public void AWalletWrittenElsewhereLoadsAndIsWrittenBackByteForByte()
    {
        using var device = Framework.NewDevice();
        var path = Path.Combine(device.DataFolder, "FileSystemStorageProduction", "PlayerResources");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The added line break must not hinder loading. Because the file is compared without it at
        // the end, the test also proves that the file was written again.
        File.WriteAllText(path, WalletFile + "\n");

        device.Run(_ =>
        {
            var wallet = ServiceLocator.Get<ServiceResources>();
            Assert.Equal((120, 7), (wallet[EResourceType.Coin], wallet[EResourceType.Gem]));
            // Nothing in the wallet has changed, so an explicit save is needed to have it written.
            wallet.PlayerResources.SaveDataInternal();
        });

        Assert.Equal(Encoding.ASCII.GetBytes(WalletFile), File.ReadAllBytes(path));
    }

    [Fact]
    public void ALongValueMatchesTheOtherImplementationAndLoadsWhole() => Framework.Run(_ =>
    {
        var numbers = Enumerable.Range(0, 20000).ToList();
        // The JSON has 88,890 digits, 19,999 commas and two brackets, 108,891 characters in all,
        // so the file is checked by its digest.
        new StoredObject<List<int>>("Long").Value = numbers;

        Assert.Equal(LongFileDigest, Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(Framework.SavePath("Long")))));
        Assert.Equal(numbers, new StoredObject<List<int>>("Long").Value);
    });

    /// <summary>
    /// The password has 4 characters but 8 bytes in UTF-8, so counting the wrong unit for the key
    /// or the IV would change the result.
    /// </summary>
    [Fact]
    public void TheKeyCountsBytesAndTheIvCharacters() =>
        Assert.Equal("XQEmE7FFF9FW1Z8ymZw9+g==", new RijndaelEncryptor("ключ").Encrypt("\"Кести\""));

    [Fact]
    public void TheEncryptorTellsItsFailuresApart()
    {
        // An empty password, a wrong password and malformed Base64 give three different exception
        // types, which callers can catch separately.
        Assert.Throws<ArgumentNullException>("password", () => new RijndaelEncryptor(""));
        Assert.Throws<EncryptionException>(() => new RijndaelEncryptor("another device").Decrypt(WalletFile));
        Assert.Throws<FormatException>(() => new RijndaelEncryptor("device").Decrypt("not Base64!"));
    }

    [Fact]
    public void JsonKeepsItsForm()
    {
        var json = new FullJsonSerializer();
        object?[] values = [EResourceType.Energy, 1000f, default(DateTime), new Dictionary<int, bool> { [3] = true }, "ё\n", null];

        // In a raw literal \n is a backslash and an n, so the line break is expected escaped while
        // ё stays as it is. The enumeration is written as its number, and the float keeps its
        // ".0".
        Assert.Equal("""[3,1000.0,"0001-01-01T00:00:00",{"3":true},"ё\n",null]""", json.SerializeToString(values));
        // Text after the value is an error, so "1 2" must not be read as 1; nor may null turn into
        // 0.
        Assert.ThrowsAny<Exception>(() => json.DeserializeFromString<int>("1 2"));
        Assert.ThrowsAny<Exception>(() => json.DeserializeFromString<int>("null"));
    }

    /// <summary>
    /// Names match without regard to case and a quoted number counts as a number. Only a number
    /// without a member falls back to None.
    /// </summary>
    [Theory]
    [InlineData("3", EResourceType.Energy)]
    [InlineData("\"KeyGold\"", EResourceType.KeyGold)]
    [InlineData("\"keygold\"", EResourceType.KeyGold)]
    [InlineData("\"6\"", EResourceType.KeyGold)]
    [InlineData("99", EResourceType.None)]
    [InlineData("-1", EResourceType.None)]
    public void AnEnumerationReadsAsWrittenUnlessItNamesNoMember(string json, EResourceType read) =>
        Assert.Equal(read, new FullJsonSerializer().DeserializeFromString<EResourceType>(json));

    [Fact]
    public void AnImpossibleMemberFallsBackAloneAndIsLoggedOnce() => Framework.Run(game =>
    {
        var json = new FullJsonSerializer();

        Assert.Equal([EResourceType.Coin, EResourceType.None, EResourceType.None], json.DeserializeFromString<List<EResourceType>>("[1,99,99]"));
        Assert.Equal(EResourceType.None, json.DeserializeFromString<EResourceType>("99"));
        Assert.Null(json.DeserializeFromString<EResourceType?>("null"));
        // An unknown name throws, unlike an unknown number.
        Assert.ThrowsAny<Exception>(() => json.DeserializeFromString<EResourceType>("\"Nothing\""));
        Assert.ThrowsAny<Exception>(() => json.DeserializeFromString<EResourceType>("null"));

        // 99 has been read three times by now, twice in the list and once alone, but is reported
        // once.
        Assert.Equal(1, game.Count(LogKind.Warning, "EResourceType has no value 99"));
        // Writing has no fallback: a value without a member goes out as its number.
        Assert.Equal("[99]", json.SerializeToString(new[] { (EResourceType)99 }));
    });

    [Fact]
    public void TheSimpleSerializerCarriesFieldsThereAndBack()
    {
        var serializer = new SimpleJsonSerializer();

        var text = serializer.SerializeToString(new ResourcePairFloat { Key = "Gem", Value = 2.5f });

        Assert.Equal("Gem", serializer.DeserializeFromString<ResourcePairFloat>(text)!.Key);
        Assert.Equal(2.5f, ((ResourcePairFloat)serializer.DeserializeFromString(text, typeof(ResourcePairFloat))!).Value);
    }

    [Fact]
    public void Md5IsLowerCaseHex() => Assert.Equal("0cc175b9c0f1b6a831c399e269772661", Md5Hash.ComputeHash("a"));
}
