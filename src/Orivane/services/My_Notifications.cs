/*
 * Turns one start of the component into a fresh set of seven dated reminders. On_Start drives it
 * all: the language code selects one set of strings, Set copies them into the text fields, and the
 * Notif methods later read those fields and pass them to Schedule. The fields are the only link
 * between choosing the texts and sending them, so they must be filled first. The channel is
 * registered and old reminders are cleared before the first new one is sent. The kit is looked up
 * on each use through one property, which supplies a fallback when none is registered.
 */
using Orivane.Engine;

namespace Orivane;

/// <summary>
/// Plans the reminders: at each start it picks the texts for the device language, registers the
/// channel, takes down every reminder still scheduled or on display, and schedules seven for 09:00 on
/// the 1st to 5th, 7th and 14th day after today. Belongs on an object that starts once per launch
/// (one of the loading scene, not kept past it), so each launch renews the schedule.
/// </summary>
public class My_Notifications : Component
{
    /// <summary>
    /// Used both to register the channel and to send each reminder; the two must stay equal, or
    /// reminders would name a channel that On_Start did not register.
    /// </summary>
    const string Channel_Id = "channel_id";
    /// <summary>
    /// Ties the channel to its group: the group is registered under this id and the channel refers
    /// to it.
    /// </summary>
    const string Group_Id = "Main";

    string Language = "";
    /// <summary>
    /// One title shared by all seven reminders. Like the texts below, it stays empty until
    /// Text_Generate has run.
    /// </summary>
    string Title = "";
    string Day_T_1 = "";
    string Day_T_2 = "";
    string Day_T_3 = "";
    string Day_T_4 = "";
    string Day_T_5 = "";
    /// <summary>
    /// Texts for the reminders 7 and 14 days ahead; the five above belong to days 1 to 5.
    /// </summary>
    string Week_T_1 = "";
    string Week_T_2 = "";

    ILocalNotifications Kit
    {
        // Looks the kit up on each read instead of caching it in a field, so a kit set on the
        // runtime later is picked up by the next read.
        get
        {
            var kits = Runtime.Kits;
            var kit = kits.Get<ILocalNotifications>();
            if (kit == null)
            {
                // A host that brought no notifications kit gets the in-memory one, like the other kits' defaults.
                kit = new RecordingLocalNotifications(Runtime.Clock);
                // Storing the fallback makes later reads return this same instance. Without it,
                // On_Start and each Schedule call would get a new in-memory kit, and the channel
                // and the reminders would end up in different ones.
                kits.Set<ILocalNotifications>(kit);
            }
            return kit;
        }
    }

    public override void On_Start()
    {
        // Must come before Generate_Notifications, which reads the fields filled here; in the
        // other order the reminders would go out with empty title and text.
        Text_Generate();
        var kit = Kit;
        // The group comes first because the channel registered next refers to it by id.
        kit.RegisterNotificationChannelGroup(new NotificationChannelGroup { Id = Group_Id, Name = "Quorvial" });
        kit.RegisterNotificationChannel(new NotificationChannel
        {
            Id = Channel_Id,
            Name = "Quorvial",
            Description = "Brenvale notifications",
            Group = Group_Id,
            Importance = NotificationImportance.Default,
            CanBypassDnd = false,
            CanShowBadge = false,
            EnableLights = false,
            EnableVibration = false,
            VibrationPattern = null,
            LockScreenVisibility = LockScreenVisibility.Private,
        });
        // Clearing has to come before scheduling: placed after, it would cancel the seven new
        // reminders, and left out, each start would add seven more to those still pending from
        // earlier ones.
        kit.CancelAllScheduledNotifications();
        kit.CancelAllDisplayedNotifications();
        Generate_Notifications();
    }

    /// <summary>The device's language code, or "Error" when the query fails.</summary>
    public static string GetLanguage()
    {
        // The whole chain sits inside the try, so a missing current runtime, or a null kit or
        // locale along the way, also ends as "Error" and not as a failed start. The method is
        // static and so goes through Runtime.Current, not the component's own Runtime.
        try
        {
            return Orivane.Engine.Runtime.Current.Kits.Locale.DefaultLanguage();
        }
        catch (Exception)
        {
            return "Error";
        }
    }

    void Text_Generate()
    {
        Language = GetLanguage();
        // Matching is exact and case-sensitive on the whole code: "pt" selects Portuguese, while
        // "PT" or "pt-BR" would go to the default. A new language needs a case here with all eight
        // strings, in the order that Set takes them.
        switch (Language)
        {
            // Three codes share one set: Belarusian and Ukrainian devices get the Russian texts.
            case "ru": case "be": case "uk": // Russian
                Set("Orivane",
                    "Вас ждет новое предсказание!",
                    "Узнай, что тебя ждет сегодня!",
                    "Предсказание готово. Познакомьтесь с ним скорее!",
                    "Доступен новый прогноз!",
                    "Что принесет вам этот день?",
                    "Не забудьте узнать, что вас ждет сегодня!",
                    "Откройте для себя тайны будущего!");
                break;
            case "pt": // Portuguese
                Set("Orivane",
                    "Uma nova previsão espera por você!",
                    "Descubra o que espera por você hoje!",
                    "A previsão está pronta! Conheça-o em breve!",
                    "Nova previsão disponível!",
                    "O que este dia trará para você?",
                    "Não se esqueça de descobrir o que te espera hoje!",
                    "Descubra os segredos do futuro!");
                break;
            case "es": // Spanish
                Set("Orivane",
                    "Te espera una nueva predicción!",
                    "Descubre lo que te espera hoy!",
                    "La predicción está lista! Conócelo pronto!",
                    "Nueva predicción disponible!",
                    "Qué te traerá este día?",
                    "No olvides descubrir lo que te espera hoy!",
                    "Descubre los secretos del futuro!");
                break;
            case "hi": // Hindi
                Set("Orivane",
                    "एक नई भविष्यवाणी आपका इंतजार कर रही है!",
                    "पता लगाएं कि आज आपका क्या इंतजार है!",
                    "भविष्यवाणी तैयार है! जल्दी ही उससे मिलें!",
                    "नई भविष्यवाणी उपलब्ध!",
                    "यह दिन आपके लिए क्या लेकर आएगा?",
                    "यह जानना न भूलें कि आज आपका क्या इंतजार है!",
                    "भविष्य के रहस्यों की खोज करें!");
                break;
            // The older two-letter code for Indonesian; the newer "id" has no case here and takes
            // the default set.
            case "in": // Indonesian
                Set("Orivane",
                    "Prediksi baru menanti Anda!",
                    "Cari tahu apa yang menanti Anda hari ini!",
                    "Prediksinya sudah siap! Kenali dia segera!",
                    "Prediksi baru tersedia!",
                    "Apa yang akan diberikan hari ini kepada Anda?",
                    "Jangan lupa untuk mencari tahu apa yang menanti Anda hari ini!",
                    "Temukan rahasia masa depan!");
                break;
            case "ko": // Korean
                Set("Orivane",
                    "새로운 예측이 당신을 기다립니다!",
                    "오늘 무엇이 당신을 기다리고 있는지 알아보세요!",
                    "예측이 준비되었습니다! 곧 그를 알아보세요!",
                    "새로운 예측이 가능합니다!",
                    "오늘은 당신에게 무엇을 가져다 줄 것인가?",
                    "오늘 여러분을 기다리고 있는 것이 무엇인지 알아내는 것을 잊지 마세요!",
                    "미래의 비밀을 발견하세요!");
                break;
            case "fr": // French
                Set("Orivane",
                    "Une nouvelle prédiction vous attend !",
                    "Découvrez ce qui vous attend aujourd'hui !",
                    "La prédiction est prête ! Apprenez à le connaître bientôt !",
                    "Nouvelle prédiction disponible !",
                    "Que vous apportera cette journée ?",
                    "N'oubliez pas de découvrir ce qui vous attend aujourd'hui !",
                    "Découvrez les secrets du futur !");
                break;
            case "de": // German
                Set("Orivane",
                    "Eine neue Vorhersage erwartet Sie!",
                    "Finden Sie heraus, was Sie heute erwartet!",
                    "Die Vorhersage ist fertig! Lernen Sie ihn bald kennen!",
                    "Neue Vorhersage verfügbar!",
                    "Was wird Ihnen dieser Tag bringen?",
                    "Vergessen Sie nicht, herauszufinden, was Sie heute erwartet!",
                    "Entdecken Sie die Geheimnisse der Zukunft!");
                break;
            case "it": // Italian
                Set("Orivane",
                    "Una nuova previsione ti aspetta!",
                    "Scopri cosa ti aspetta oggi!",
                    "Il pronostico è pronto! Conoscilo presto!",
                    "Nuovo pronostico disponibile!",
                    "Cosa ti porterà questa giornata?",
                    "Non dimenticare di scoprire cosa ti aspetta oggi!",
                    "Scopri i segreti del futuro!");
                break;
            case "ja": // Japanese
                Set("Orivane",
                    "新しい予言があなたを待っています!",
                    "今日何があなたを待っているか調べてください!",
                    "予測の準備は完了です! すぐに彼と知り合いましょう!",
                    "新しい予測が利用可能になりました!",
                    "この日はあなたに何をもたらすでしょうか?",
                    "今日何があなたを待っているかを知ることを忘れないでください!",
                    "未来の秘密を解明しましょう!");
                break;
            case "vi": // Vietnamese
                Set("Orivane",
                    "Một dự đoán mới đang chờ bạn!",
                    "Tìm hiểu những gì đang chờ đợi bạn ngày hôm nay!",
                    "Dự đoán đã sẵn sàng! Hãy sớm làm quen với anh ấy nhé!",
                    "Dự đoán mới có sẵn!",
                    "Ngày này sẽ mang lại điều gì cho bạn?",
                    "Đừng quên tìm hiểu những gì đang chờ đợi bạn ngày hôm nay!",
                    "Khám phá những bí mật của tương lai!");
                break;
            case "tr": // Turkish
                Set("Orivane",
                    "Yeni bir tahmin sizi bekliyor!",
                    "Bugün sizi neyin beklediğini öğrenin!",
                    "Tahmin hazır! Yakında onu tanıyın!",
                    "Yeni tahmin mevcut!",
                    "Bu gün sana ne getirecek?",
                    "Bugün sizi neyin beklediğini öğrenmeyi unutmayın!",
                    "Geleceğin sırlarını keşfedin!");
                break;
            case "pl": // Polish
                Set("Orivane",
                    "Czeka na Ciebie nowa prognoza!",
                    "Dowiedz się, co Cię dzisiaj czeka!",
                    "Prognoza jest gotowa! Poznaj go wkrótce!",
                    "Dostępna nowa prognoza!",
                    "Co przyniesie Ci ten dzień?",
                    "Nie zapomnij dowiedzieć się, co Cię dzisiaj czeka!",
                    "Odkryj sekrety przyszłości!");
                break;
            case "th": // Thai
                Set("Orivane",
                    "คำทำนายใหม่รอคุณอยู่!",
                    "ค้นหาสิ่งที่รอคุณอยู่วันนี้!",
                    "คำทำนายพร้อมแล้ว! ทำความรู้จักกับเขาเร็วๆ นี้!",
                    "มีคำทำนายใหม่!",
                    "วันนี้จะนำอะไรมาให้คุณ?",
                    "อย่าลืมดูว่ามีอะไรรอคุณอยู่วันนี้!",
                    "ค้นพบความลับแห่งอนาคต!");
                break;
            case "bn": // Bengali
                Set("Orivane",
                    "একটি নতুন ভবিষ্যদ্বাণী আপনার জন্য অপেক্ষা করছে!",
                    "আজ আপনার জন্য কি অপেক্ষা করছে তা খুঁজে বের করুন!",
                    "ভবিষ্যদ্বাণী প্রস্তুত! শীঘ্রই তার সাথে পরিচিত হন!",
                    "নতুন ভবিষ্যদ্বাণী উপলব্ধ!",
                    "এই দিনটি আপনার জন্য কী নিয়ে আসবে?",
                    "আজ আপনার জন্য কি অপেক্ষা করছে তা খুঁজে বের করতে ভুলবেন না!",
                    "ভবিষ্যতের রহস্য আবিষ্কার করুন!");
                break;
            case "zh": // Chinese
                Set("Orivane",
                    "新的预测正等着你！",
                    "看看今天有什么在等待着您！",
                    "预测已经准备好了！ 快点认识他吧！",
                    "新预测可用！",
                    "这一天会给你带来什么？",
                    "别忘了看看今天有什么在等待着您！",
                    "发现未来的秘密！");
                break;
            // Also receives "Error" from a failed language query, and a null code, so the title
            // and the texts are filled whatever GetLanguage returns.
            default: // English, and every code without its own set ("ro" among them)
                Set("Orivane",
                    "A new prediction awaits you!",
                    "Find out what awaits you today!",
                    "The prediction is ready! Get to know him soon!",
                    "New prediction available!",
                    "What will this day bring to you?",
                    "Don't forget to find out what awaits you today!",
                    "Discover the secrets of the future!");
                break;
        }
    }

    /// <summary>
    /// All eight parameters are strings matched by position, so the compiler won't notice two
    /// swapped texts; they would just appear on each other's days. The order is title, days 1 to 5,
    /// then days 7 and 14.
    /// </summary>
    void Set(string title, string day1, string day2, string day3, string day4, string day5, string week1, string week2)
    {
        Title = title;
        Day_T_1 = day1;
        Day_T_2 = day2;
        Day_T_3 = day3;
        Day_T_4 = day4;
        Day_T_5 = day5;
        Week_T_1 = week1;
        Week_T_2 = week2;
    }

    /// <summary>
    /// Each call sends one independent reminder, so their order does not affect the fire times.
    /// Adding one takes a text field, a Set parameter filled in by each language, and a line here.
    /// </summary>
    void Generate_Notifications()
    {
        Notif_Day_1();
        Notif_Day_2();
        Notif_Day_3();
        Notif_Day_4();
        Notif_Day_5();
        Notif_Week_1();
        Notif_Week_2();
    }

    /// <summary>
    /// The arguments are the text, the reminder's running number and its distance in days; number
    /// and distance coincide for the first five only.
    /// </summary>
    void Notif_Day_1() => Schedule(Day_T_1, 1, 1);
    void Notif_Day_2() => Schedule(Day_T_2, 2, 2);
    void Notif_Day_3() => Schedule(Day_T_3, 3, 3);
    void Notif_Day_4() => Schedule(Day_T_4, 4, 4);
    void Notif_Day_5() => Schedule(Day_T_5, 5, 5);
    /// <summary>
    /// From here the number and the day part ways: reminder 6 fires on day 7, and reminder 7 on day
    /// 14.
    /// </summary>
    void Notif_Week_1() => Schedule(Week_T_1, 6, 7);
    void Notif_Week_2() => Schedule(Week_T_2, 7, 14);

    /// <summary>
    /// Counts from the calendar date, not from the moment of launch. Started on 10 March, at 00:10
    /// or at 23:30 alike, a distance of 1 gives 11 March 09:00 and 14 gives 24 March 09:00. With
    /// distances of 1 or more, nothing is planned for the day of the launch itself, even when it
    /// starts before nine.
    /// </summary>
    void Schedule(string text, int number, int daysAfterToday)
    {
        var notification = new LocalNotification
        {
            Title = Title,
            Text = text,
            SmallIcon = "icon_0",
            // Wall-clock arithmetic: 09:00 local on that day, whatever the clock changes in between.
            FireTime = Runtime.Clock.Today().AddDays(daysAfterToday).AddHours(9),
            LargeIcon = "icon_1",
            Number = number,
        };
        // Reads the property again and relies on On_Start having registered the channel with the
        // same kit beforehand.
        Kit.SendNotification(notification, Channel_Id);
    }
}
