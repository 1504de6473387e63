/*
 * Checks calls from C# through JavaClass and JavaVm to the simulated phone, and the Java
 * signatures those calls are matched against. The Declared table feeds two tests: one compares it
 * with what the phone's classes declare, the other makes the calls through the inherited Call
 * helper with arguments built from the parsed signature. The other tests cover failed lookups,
 * throwing methods, null and foreign arguments, disposed handles and signature parsing. Several
 * read JavaVm.LiveClassHandles, a shared count that must be back at zero once a call is over.
 */
using Tesvalk.Engine.Platform;

namespace Tesvalk.Engine.Tests.Platform;

public sealed class JavaInteropTests : PhoneTest
{
    /// <summary>The phone's two classes and every static method with its Java signature.</summary>
    public static TheoryData<string, string> Declared => new()
    {
        { A, "boolean isWcInstall()" }, { A, "void authorizeWc()" }, { A, "void authorizeFlashPhone()" },
        { A, "void playVideoAd(String)" }, { K, "void renderFeedAd(String, String, String, String, String)" },
        { K, "void closeFeedAd()" }, { A, "void setFeedAdVisible(boolean)" },
        { A, "void loadBannerAd(String, String, String, String, String)" }, { A, "void closeBannerAd()" },
        { A, "void setBannerAdVisible(boolean)" }, { A, "void setNativeCopyStr(String)" }, { A, "String getNativeCopyStr()" },
        { A, "void nativeDeviceVibrate()" }, { A, "void openNativeUrl(String)" }, { A, "String nativeParams()" },
        { A, "boolean isUserNotificationEnable()" }, { A, "void goToAppSystemSetting()" }, { A, "void wcShare(String)" },
        { A, "void setGameUserId(int)" }, { A, "void nativeShare(String)" }, { A, "void setBLogCustom(String, String)" },
        { A, "void setBLogUserKV(String, String)" }, { A, "String dotLaunchData()" }, { A, "String dotInstallData()" },
        { A, "String dotPoiData()" }, { A, "String dotContactData()" }, { K, "String dotPushInfoData()" },
        { K, "void clearPushInfoData()" }, { A, "void setAndroidGuestType(boolean)" },
    };

    [Fact]
    public void ThePhoneDeclaresExactlyTheMethodsOfItsTwoClasses()
    {
        // Both sides are sorted, so the order of the table does not matter, but a missing, extra
        // or differently spelled signature on either side fails the test.
        var expected = Declared.Select(row => $"{row[0]} {row[1]}").Order();
        var actual = new[] { A, K }.SelectMany(c => Phone.FindClass(c)!.Methods.Select(m => $"{c} {m.Signature}")).Order();
        Assert.Equal(expected, actual);
    }

    [Theory]
    [MemberData(nameof(Declared))]
    public void EachMethodAnswersACallWithItsSignature_AndReleasesTheHandle(string className, string signature)
    {
        var s = JavaSignature.Parse(signature);
        // The arguments follow the parsed parameter types, so a new table row needs no code here:
        // "void setGameUserId(int)" is called with 42, "void setBLogCustom(String, String)" with
        // "7" twice.
        object?[] args = s.Parameters.Select(p => p switch { JavaType.Boolean => (object)true, JavaType.Int => 42, _ => "7" }).ToArray();
        // Null stands for void, which is how Call chooses the overload without a result.
        Type? result = s.Result switch { JavaType.Boolean => typeof(bool), JavaType.String => typeof(string), _ => null };

        object? value = Call(className, s.Name, result, args);

        // IsType also rejects null, so a method declared to return String must hand back real
        // text.
        if (result is not null) Assert.IsType(result, value);
        Assert.Equal(0, JavaVm.LiveClassHandles);
        Assert.DoesNotContain(Logs, l => l.Type is LogType.Error or LogType.Exception);
    }

    /// <summary>
    /// The Java signature in the message is built from the call, not from the phone: the runtime
    /// types of the arguments and the requested result. Passing "42" therefore reads as
    /// setGameUserId(String), and asking isWcInstall for text reads as String isWcInstall().
    /// </summary>
    [Theory]
    [InlineData("com.dure.tesvalk.Missing", "isWcInstall", "bool", new object[0],
        "java.lang.ClassNotFoundException: com.dure.tesvalk.Missing")]
    [InlineData(A, "isWcInstalled", "bool", new object[0],
        "java.lang.NoSuchMethodError: no static method boolean isWcInstalled() in class com.dure.tesvalk.MainActivity; it declares no static method of that name")]
    [InlineData(A, "setGameUserId", "void", new object[] { "42" },
        "java.lang.NoSuchMethodError: no static method void setGameUserId(String) in class com.dure.tesvalk.MainActivity; it declares void setGameUserId(int)")]
    [InlineData(A, "setFeedAdVisible", "void", new object[] { 1 },
        "java.lang.NoSuchMethodError: no static method void setFeedAdVisible(int) in class com.dure.tesvalk.MainActivity; it declares void setFeedAdVisible(boolean)")]
    [InlineData(A, "isWcInstall", "string", new object[0],
        "java.lang.NoSuchMethodError: no static method String isWcInstall() in class com.dure.tesvalk.MainActivity; it declares boolean isWcInstall()")]
    [InlineData(K, "renderFeedAd", "void", new object[] { "17", "0", "1", "2" },
        "java.lang.NoSuchMethodError: no static method void renderFeedAd(String, String, String, String) in class com.dure.tesvalk.korin.KorinInterface; it declares void renderFeedAd(String, String, String, String, String)")]
    [InlineData(K, "playVideoAd", "void", new object[] { "{}" },
        "java.lang.NoSuchMethodError: no static method void playVideoAd(String) in class com.dure.tesvalk.korin.KorinInterface; it declares no static method of that name")]
    public void MissingClassesAndMethodsAndWrongSignatures_FailWithTheJavaError(string className, string method, string result, object[] args, string message)
    {
        // Void falls through to null, the value Call takes for a method without a result.
        Type? type = result switch { "bool" => typeof(bool), "string" => typeof(string), _ => null };

        var e = Assert.Throws<JavaException>(() => Call(className, method, type, args));

        Assert.Equal(message, e.Message);
        // The count must be zero both when the class itself is not found and when the handle was
        // opened and only the method lookup failed.
        Assert.Equal(0, JavaVm.LiveClassHandles);
    }

    [Fact]
    public void AThrowingMethodFailsTheCall_AndTheNextCallWorks()
    {
        UseProfile("""{ "methods": { "nativeParams": { "throws": "java.lang.IllegalStateException: no activity" } } }""");

        var e = Assert.Throws<JavaException>(() => Call(A, "nativeParams", typeof(string)));

        // The class name is the part of the profile's "throws" text before the colon, while
        // Message keeps the whole text.
        Assert.Equal("java.lang.IllegalStateException", e.JavaClassName);
        Assert.Equal("java.lang.IllegalStateException: no activity", e.Message);
        Assert.Equal(true, Call(A, "isWcInstall", typeof(bool)));
        Assert.Equal(0, JavaVm.LiveClassHandles);
    }

    [Fact]
    public void ANullTextFitsAStringParameter_AndAHostObjectFitsNone()
    {
        // The brackets make an array holding one null. A bare null would be taken as the params
        // array itself, not as one argument.
        Call(A, "setNativeCopyStr", null, [null]);
        Assert.Equal("", Call(A, "getNativeCopyStr", typeof(string)));

        // The refusal is an ArgumentException, not a JavaException, because the value has no Java
        // type to look a method up with.
        var e = Assert.Throws<ArgumentException>(() => Call(A, "setNativeCopyStr", null, new object()));
        Assert.Equal("a System.Object cannot be passed to Java: only text, flags, int, long, float and double cross the boundary", e.Message);
    }

    [Fact]
    public void AReleasedHandleRefusesCalls()
    {
        var c = new JavaClass(A);
        Assert.Equal(1, JavaVm.LiveClassHandles);
        c.Dispose();
        // The second Dispose must do nothing: lowering the count again would leave it at -1.
        c.Dispose();

        Assert.Equal(0, JavaVm.LiveClassHandles);
        Assert.Throws<ObjectDisposedException>(() => c.CallStatic<bool>("isWcInstall"));
    }

    /// <summary>
    /// In a descriptor the parameters stand in the parentheses and the result follows them, so
    /// "void setGameUserId(int)" becomes (I)V. The source text must also survive the round trip
    /// through Parse and ToString.
    /// </summary>
    [Theory]
    [InlineData("void renderFeedAd(String, String, String, String, String)", "(Ljava/lang/String;Ljava/lang/String;Ljava/lang/String;Ljava/lang/String;Ljava/lang/String;)V")]
    [InlineData("boolean isWcInstall()", "()Z")]
    [InlineData("void setGameUserId(int)", "(I)V")]
    [InlineData("String dotPoiData()", "()Ljava/lang/String;")]
    public void SignaturesReadFromJavaSourceGiveTheirDescriptor(string source, string descriptor)
    {
        var s = JavaSignature.Parse(source);
        Assert.Equal(descriptor, s.Descriptor);
        Assert.Equal(source, s.ToString());
    }

    /// <summary>
    /// The rows lack a result type, use void as a parameter, name a type the parser does not
    /// accept, and leave the parenthesis open.
    /// </summary>
    [Theory]
    [InlineData("isWcInstall()")]
    [InlineData("void f(void)")]
    [InlineData("Object f()")]
    [InlineData("void f(String")]
    public void MalformedSignaturesAreRefused(string text) => Assert.Throws<FormatException>(() => JavaSignature.Parse(text));
}
