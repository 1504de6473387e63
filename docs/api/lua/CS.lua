---@meta
-- Written by `tesvalk api`; do not edit. The host types scripts reach through `CS`.

---@class CS
CS = {}

---@class CS.AndTerrace
---@field PROTOCOL_VERSION string
---@field registeredAction table<string, fun(obj: string)>
---@overload fun(): CS.AndTerrace
CS.AndTerrace = {}
---@param objA any
---@param objB any
---@return boolean
function CS.AndTerrace.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.AndTerrace.ReferenceEquals(objA, objB) end
function CS.AndTerrace:AuthorizeFlashPhone() end
function CS.AndTerrace:AuthorizeWc() end
function CS.AndTerrace:ClearPushInfoData() end
function CS.AndTerrace:CloseBannerAd() end
function CS.AndTerrace:CloseFeedAd() end
---@return string
function CS.AndTerrace:DotContactData() end
---@return string
function CS.AndTerrace:DotInstallData() end
---@return string
function CS.AndTerrace:DotLaunchData() end
---@return string
function CS.AndTerrace:DotPoiData() end
---@return string
function CS.AndTerrace:DotPushInfoData() end
---@param obj any
---@return boolean
function CS.AndTerrace:Equals(obj) end
---@return integer
function CS.AndTerrace:GetHashCode() end
---@return string
function CS.AndTerrace:GetNativeCopyStr() end
---@return string
function CS.AndTerrace:GetProtocolVersion() end
---@return table
function CS.AndTerrace:GetType() end
function CS.AndTerrace:GoToAppSystemSetting() end
function CS.AndTerrace:Init() end
---@param msgId string
---@param msgBody string
function CS.AndTerrace:InvokeCallback(msgId, msgBody) end
---@return boolean
function CS.AndTerrace:IsUserNotificationEnable() end
---@return boolean
function CS.AndTerrace:IsWcInstall() end
function CS.AndTerrace:KrellErrorTest() end
---@param spotId string
---@param positionX string
---@param positionY string
---@param viewWidth string
---@param viewHeight string
function CS.AndTerrace:LoadBannerAd(spotId, positionX, positionY, viewWidth, viewHeight) end
function CS.AndTerrace:NativeDeviceVibrate() end
---@return string
function CS.AndTerrace:NativeParams() end
---@param jsonString string
function CS.AndTerrace:NativeShare(jsonString) end
---@param url string
function CS.AndTerrace:OpenNativeUrl(url) end
---@param jsonString string
function CS.AndTerrace:PlayVideoAd(jsonString) end
---@param msgId string
---@param callback fun(obj: string)
function CS.AndTerrace:Register(msgId, callback) end
---@param spotId string
---@param positionX string
---@param positionY string
---@param viewWidth string
---@param viewHeight string
function CS.AndTerrace:RenderFeedAd(spotId, positionX, positionY, viewWidth, viewHeight) end
---@param isGuset boolean
function CS.AndTerrace:SetAndroidGuestType(isGuset) end
---@param level string
---@param errorInfo string
function CS.AndTerrace:SetBLogCustom(level, errorInfo) end
---@param key string
---@param value string
function CS.AndTerrace:SetBLogUserKV(key, value) end
---@param visible boolean
function CS.AndTerrace:SetBannerAdVisible(visible) end
---@param visible boolean
function CS.AndTerrace:SetFeedAdVisible(visible) end
---@param userId integer
function CS.AndTerrace:SetGameUserId(userId) end
---@param copyStr string
function CS.AndTerrace:SetNativeCopyStr(copyStr) end
---@return string
function CS.AndTerrace:ToString() end
---@param msgId string
function CS.AndTerrace:UnRegister(msgId) end
---@param jsonString string
function CS.AndTerrace:WcShare(jsonString) end
CS.Assets = {}
CS.Assets.Scripts = {}
CS.Assets.Scripts.Components = {}

---@class CS.Assets.Scripts.Components.ScrollListItem
---@field Data any
---@field Index integer
---@field InstanceId integer
---@field IsDestroyed boolean
---@field IsSelected boolean
---@field Name string
---@field OnChange fun(index: integer)
---@field csCompObj CS.Tesvalk.Engine.EngineObject
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field luaScriptName string
---@field luaScriptObj table
---@field name string
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field scriptName string
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.Assets.Scripts.Components.ScrollListItem
CS.Assets.Scripts.Components.ScrollListItem = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Assets.Scripts.Components.ScrollListItem.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Assets.Scripts.Components.ScrollListItem.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Assets.Scripts.Components.ScrollListItem.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Assets.Scripts.Components.ScrollListItem.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Assets.Scripts.Components.ScrollListItem.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Assets.Scripts.Components.ScrollListItem.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Assets.Scripts.Components.ScrollListItem:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Assets.Scripts.Components.ScrollListItem, type: table): CS.Tesvalk.Engine.Component
function CS.Assets.Scripts.Components.ScrollListItem:GetComponent(fullTypeName) end
---@return integer
function CS.Assets.Scripts.Components.ScrollListItem:GetHashCode() end
---@return table
function CS.Assets.Scripts.Components.ScrollListItem:GetType() end
---@param group CS.Tesvalk.Engine.UI.ToggleGroup
---@param onChange fun(index: integer)
function CS.Assets.Scripts.Components.ScrollListItem:Initialize(group, onChange) end
---@return boolean
function CS.Assets.Scripts.Components.ScrollListItem:IsActive() end
---@param self table
---@param className string
---@return boolean
function CS.Assets.Scripts.Components.ScrollListItem:IsKindOf(self, className) end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Assets.Scripts.Components.ScrollListItem, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Assets.Scripts.Components.ScrollListItem:StartRoutine(routine) end
function CS.Assets.Scripts.Components.ScrollListItem:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Assets.Scripts.Components.ScrollListItem, routine: CS.Tesvalk.Engine.Routine)
function CS.Assets.Scripts.Components.ScrollListItem:StopRoutine(name) end
---@return string
function CS.Assets.Scripts.Components.ScrollListItem:ToString() end
---@return boolean
function CS.Assets.Scripts.Components.ScrollListItem:isNull() end

---@class CS.BaseTerrace
---@field PROTOCOL_VERSION string
---@field registeredAction table<string, fun(obj: string)>
---@overload fun(): CS.BaseTerrace
CS.BaseTerrace = {}
---@param objA any
---@param objB any
---@return boolean
function CS.BaseTerrace.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.BaseTerrace.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.BaseTerrace:Equals(obj) end
---@return integer
function CS.BaseTerrace:GetHashCode() end
---@return string
function CS.BaseTerrace:GetProtocolVersion() end
---@return table
function CS.BaseTerrace:GetType() end
function CS.BaseTerrace:Init() end
---@param msgId string
---@param msgBody string
function CS.BaseTerrace:InvokeCallback(msgId, msgBody) end
function CS.BaseTerrace:KrellErrorTest() end
---@param msgId string
---@param callback fun(obj: string)
function CS.BaseTerrace:Register(msgId, callback) end
---@return string
function CS.BaseTerrace:ToString() end
---@param msgId string
function CS.BaseTerrace:UnRegister(msgId) end

---@class CS.BlogManager
---@overload fun(): CS.BlogManager
CS.BlogManager = {}
function CS.BlogManager.Destroy() end
---@param objA any
---@param objB any
---@return boolean
function CS.BlogManager.Equals(objA, objB) end
---@return CS.BlogManager
function CS.BlogManager.GetInstance() end
---@param objA any
---@param objB any
---@return boolean
function CS.BlogManager.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.BlogManager:Equals(obj) end
---@return integer
function CS.BlogManager:GetHashCode() end
---@return table
function CS.BlogManager:GetType() end
---@param isDebug boolean
function CS.BlogManager:Init(isDebug) end
---@return string
function CS.BlogManager:ToString() end

---@class CS.ButtonEffect
---@field Disabled string
---@field Normal string
---@field Pressed string
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field label string
---@field name string
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field state string
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.ButtonEffect
CS.ButtonEffect = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.ButtonEffect.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.ButtonEffect.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.ButtonEffect.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.ButtonEffect.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.ButtonEffect.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.ButtonEffect.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.ButtonEffect:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.ButtonEffect, type: table): CS.Tesvalk.Engine.Component
function CS.ButtonEffect:GetComponent(fullTypeName) end
---@return integer
function CS.ButtonEffect:GetHashCode() end
---@return table
function CS.ButtonEffect:GetType() end
---@param enable boolean
function CS.ButtonEffect:SetInteractable(enable) end
---@param label string
function CS.ButtonEffect:SetLabel(label) end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.ButtonEffect, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.ButtonEffect:StartRoutine(routine) end
function CS.ButtonEffect:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.ButtonEffect, routine: CS.Tesvalk.Engine.Routine)
function CS.ButtonEffect:StopRoutine(name) end
---@return string
function CS.ButtonEffect:ToString() end
---@return boolean
function CS.ButtonEffect:isNull() end

---@class CS.CSLuaEnvComponent
---@field ObjectName string
---@field gcInterval number
---@field s_lastGCTime number
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field name string
---@field param string
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.CSLuaEnvComponent
CS.CSLuaEnvComponent = {}
---@return CS.CSLuaEnvComponent
function CS.CSLuaEnvComponent.Create() end
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.CSLuaEnvComponent.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.CSLuaEnvComponent.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.CSLuaEnvComponent.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.CSLuaEnvComponent.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.CSLuaEnvComponent.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.CSLuaEnvComponent.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.CSLuaEnvComponent:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.CSLuaEnvComponent, type: table): CS.Tesvalk.Engine.Component
function CS.CSLuaEnvComponent:GetComponent(fullTypeName) end
---@return integer
function CS.CSLuaEnvComponent:GetHashCode() end
---@return table
function CS.CSLuaEnvComponent:GetType() end
---@param fallbackScene? string
function CS.CSLuaEnvComponent:Reload(fallbackScene) end
---@param sceneName string
---@param param string
function CS.CSLuaEnvComponent:ResetLuaEnvAndLoadScene(sceneName, param) end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.CSLuaEnvComponent, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.CSLuaEnvComponent:StartRoutine(routine) end
function CS.CSLuaEnvComponent:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.CSLuaEnvComponent, routine: CS.Tesvalk.Engine.Routine)
function CS.CSLuaEnvComponent:StopRoutine(name) end
---@return string
function CS.CSLuaEnvComponent:ToString() end
---@return boolean
function CS.CSLuaEnvComponent:isNull() end

---@class CS.CameraLookAt
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field cameraTarget CS.Tesvalk.Engine.SceneObject
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field name string
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.CameraLookAt
CS.CameraLookAt = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.CameraLookAt.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.CameraLookAt.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.CameraLookAt.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.CameraLookAt.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.CameraLookAt.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.CameraLookAt.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.CameraLookAt:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.CameraLookAt, type: table): CS.Tesvalk.Engine.Component
function CS.CameraLookAt:GetComponent(fullTypeName) end
---@return integer
function CS.CameraLookAt:GetHashCode() end
---@return table
function CS.CameraLookAt:GetType() end
function CS.CameraLookAt:LookAt() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.CameraLookAt, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.CameraLookAt:StartRoutine(routine) end
function CS.CameraLookAt:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.CameraLookAt, routine: CS.Tesvalk.Engine.Routine)
function CS.CameraLookAt:StopRoutine(name) end
---@return string
function CS.CameraLookAt:ToString() end
---@return boolean
function CS.CameraLookAt:isNull() end

---@class CS.Common
---@field SceneRootName string
CS.Common = {}
---@param objName string
---@param compName string
---@return CS.Tesvalk.Engine.Component
function CS.Common.AddZEZGameObject(objName, compName) end
---@param target CS.Tesvalk.Engine.Transform
---@param towards CS.Tesvalk.Engine.Vector3
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Quaternion
function CS.Common.DOLookAt(target, towards, duration) end
---@param objA any
---@param objB any
---@return boolean
function CS.Common.Equals(objA, objB) end
---@param s string
---@return string
function CS.Common.Escape(s) end
---@param str string
---@return string
function CS.Common.GetBytesUTF8(str) end
---@param str string
---@return boolean
function CS.Common.IsHexString(str) end
function CS.Common.QuitGame() end
---@param objA any
---@param objB any
---@return boolean
function CS.Common.ReferenceEquals(objA, objB) end
---@param buffer string
---@return string
function CS.Common.RemoveBOMRetByte(buffer) end
---@param buffer string
---@return string
function CS.Common.RemoveBOMRetString(buffer) end
---@param dstTex CS.Tesvalk.Engine.Texture2D
---@param srcTex CS.Tesvalk.Engine.Texture2D
---@param tWidth integer
---@param bgW integer
---@param bgH integer
---@param sY number
---@param scale integer
function CS.Common.SetPixelTexture2D(dstTex, srcTex, tWidth, bgW, bgH, sY, scale) end
---@param texture CS.Tesvalk.Engine.Texture2D
---@param width integer
---@param height integer
---@param format integer
---@param hasMipMap boolean
---@return boolean
function CS.Common.Testure2DResize(texture, width, height, format, hasMipMap) end
---@param s string
---@return string
function CS.Common.Unescape(s) end
---@param obj any
---@return boolean
function CS.Common:Equals(obj) end
---@return integer
function CS.Common:GetHashCode() end
---@return table
function CS.Common:GetType() end
---@return string
function CS.Common:ToString() end
CS.Components = {}

---@class CS.Components.AtlasAsset
---@field Count integer
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field name string
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field sprites CS.System.Collections.Generic.List_Sprite
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.Components.AtlasAsset
CS.Components.AtlasAsset = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Components.AtlasAsset.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Components.AtlasAsset.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Components.AtlasAsset.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Components.AtlasAsset.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Components.AtlasAsset.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Components.AtlasAsset.ReferenceEquals(objA, objB) end
---@param sprite CS.Tesvalk.Engine.Sprite
function CS.Components.AtlasAsset:AddSprite(sprite) end
---@param obj any
---@return boolean
function CS.Components.AtlasAsset:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Components.AtlasAsset, type: table): CS.Tesvalk.Engine.Component
function CS.Components.AtlasAsset:GetComponent(fullTypeName) end
---@return integer
function CS.Components.AtlasAsset:GetHashCode() end
---@param spriteName string
---@return CS.Tesvalk.Engine.Sprite
function CS.Components.AtlasAsset:GetSpriteByName(spriteName) end
---@return table
function CS.Components.AtlasAsset:GetType() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Components.AtlasAsset, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Components.AtlasAsset:StartRoutine(routine) end
function CS.Components.AtlasAsset:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Components.AtlasAsset, routine: CS.Tesvalk.Engine.Routine)
function CS.Components.AtlasAsset:StopRoutine(name) end
---@return string
function CS.Components.AtlasAsset:ToString() end
---@return boolean
function CS.Components.AtlasAsset:isNull() end
CS.Components.Driver = {}

---@class CS.Components.Driver.ScrollListDriver
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field name string
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.Components.Driver.ScrollListDriver
CS.Components.Driver.ScrollListDriver = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Components.Driver.ScrollListDriver.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Components.Driver.ScrollListDriver.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Components.Driver.ScrollListDriver.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Components.Driver.ScrollListDriver.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Components.Driver.ScrollListDriver.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Components.Driver.ScrollListDriver.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Components.Driver.ScrollListDriver:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Components.Driver.ScrollListDriver, type: table): CS.Tesvalk.Engine.Component
function CS.Components.Driver.ScrollListDriver:GetComponent(fullTypeName) end
---@return integer
function CS.Components.Driver.ScrollListDriver:GetHashCode() end
---@return table
function CS.Components.Driver.ScrollListDriver:GetType() end
---@return boolean
function CS.Components.Driver.ScrollListDriver:IsActive() end
function CS.Components.Driver.ScrollListDriver:OnChange() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Components.Driver.ScrollListDriver, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Components.Driver.ScrollListDriver:StartRoutine(routine) end
function CS.Components.Driver.ScrollListDriver:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Components.Driver.ScrollListDriver, routine: CS.Tesvalk.Engine.Routine)
function CS.Components.Driver.ScrollListDriver:StopRoutine(name) end
---@return string
function CS.Components.Driver.ScrollListDriver:ToString() end
---@return boolean
function CS.Components.Driver.ScrollListDriver:isNull() end

---@class CS.Components.Driver.TransformDriver
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field name string
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.Components.Driver.TransformDriver
CS.Components.Driver.TransformDriver = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Components.Driver.TransformDriver.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Components.Driver.TransformDriver.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Components.Driver.TransformDriver.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Components.Driver.TransformDriver.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Components.Driver.TransformDriver.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Components.Driver.TransformDriver.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Components.Driver.TransformDriver:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Components.Driver.TransformDriver, type: table): CS.Tesvalk.Engine.Component
function CS.Components.Driver.TransformDriver:GetComponent(fullTypeName) end
---@return integer
function CS.Components.Driver.TransformDriver:GetHashCode() end
---@return table
function CS.Components.Driver.TransformDriver:GetType() end
---@return boolean
function CS.Components.Driver.TransformDriver:IsActive() end
function CS.Components.Driver.TransformDriver:OnChange() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Components.Driver.TransformDriver, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Components.Driver.TransformDriver:StartRoutine(routine) end
function CS.Components.Driver.TransformDriver:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Components.Driver.TransformDriver, routine: CS.Tesvalk.Engine.Routine)
function CS.Components.Driver.TransformDriver:StopRoutine(name) end
---@return string
function CS.Components.Driver.TransformDriver:ToString() end
---@return boolean
function CS.Components.Driver.TransformDriver:isNull() end

---@class CS.Components.ScrollList
---@field MaxViewCount integer
---@field ContentSize CS.Tesvalk.Engine.Vector2
---@field DataProvider CS.System.Collections.Generic.List_Object
---@field DefaultViewRowOrCol integer
---@field InstanceId integer
---@field IsDestroyed boolean
---@field ItemCount integer
---@field ItemRender CS.Tesvalk.Engine.SceneObject
---@field Name string
---@field OnChange CS.Components.ScrollList.OnListChangeEvent
---@field ScrollSize CS.Tesvalk.Engine.Vector2
---@field SelectedIndex integer
---@field SelectedItem any
---@field ViewRowOrCol integer
---@field csCompObj CS.Tesvalk.Engine.EngineObject
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field luaScriptName string
---@field luaScriptObj table
---@field mItemCount integer
---@field name string
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field scriptName string
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.Components.ScrollList
CS.Components.ScrollList = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Components.ScrollList.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Components.ScrollList.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Components.ScrollList.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Components.ScrollList.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Components.ScrollList.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Components.ScrollList.ReferenceEquals(objA, objB) end
function CS.Components.ScrollList:CreateChildren() end
---@param obj any
---@return boolean
function CS.Components.ScrollList:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Components.ScrollList, type: table): CS.Tesvalk.Engine.Component
function CS.Components.ScrollList:GetComponent(fullTypeName) end
---@return integer
function CS.Components.ScrollList:GetHashCode() end
---@param index integer
---@return CS.Assets.Scripts.Components.ScrollListItem
function CS.Components.ScrollList:GetScrollItemByIndex(index) end
---@return table
function CS.Components.ScrollList:GetType() end
---@return boolean
function CS.Components.ScrollList:IsActive() end
---@param self table
---@param className string
---@return boolean
function CS.Components.ScrollList:IsKindOf(self, className) end
function CS.Components.ScrollList:RefreshByNewData() end
function CS.Components.ScrollList:ResetAll() end
function CS.Components.ScrollList:ResizeList() end
---@param data CS.Tesvalk.Engine.Vector2
function CS.Components.ScrollList:ScrollCallback(data) end
---@param sourceData CS.System.Collections.Generic.List_Object
---@overload fun(self: CS.Components.ScrollList, sourceData: CS.System.Collections.IEnumerable)
function CS.Components.ScrollList:SetDataProvider(sourceData) end
---@param index integer
function CS.Components.ScrollList:SetSelectIndex(index) end
function CS.Components.ScrollList:StartDoInitChildren() end
---@param index integer
function CS.Components.ScrollList:StartGoToIndex(index) end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Components.ScrollList, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Components.ScrollList:StartRoutine(routine) end
function CS.Components.ScrollList:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Components.ScrollList, routine: CS.Tesvalk.Engine.Routine)
function CS.Components.ScrollList:StopRoutine(name) end
---@return string
function CS.Components.ScrollList:ToString() end
---@return boolean
---@overload fun(self: CS.Components.ScrollList, index: integer, trans: CS.Tesvalk.Engine.RectTransform)
function CS.Components.ScrollList:UpdateChildren() end
---@return boolean
function CS.Components.ScrollList:isNull() end

---@class CS.Components.ScrollList.OnListChangeEvent
---@field listenerCount integer
---@overload fun(): CS.Components.ScrollList.OnListChangeEvent
CS.Components.ScrollList.OnListChangeEvent = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Components.ScrollList.OnListChangeEvent.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Components.ScrollList.OnListChangeEvent.ReferenceEquals(objA, objB) end
---@param listener fun(obj: integer)
function CS.Components.ScrollList.OnListChangeEvent:AddListener(listener) end
---@param obj any
---@return boolean
function CS.Components.ScrollList.OnListChangeEvent:Equals(obj) end
---@return integer
function CS.Components.ScrollList.OnListChangeEvent:GetHashCode() end
---@return table
function CS.Components.ScrollList.OnListChangeEvent:GetType() end
---@param arg1 integer
function CS.Components.ScrollList.OnListChangeEvent:Invoke(arg1) end
function CS.Components.ScrollList.OnListChangeEvent:RemoveAllListeners() end
---@param listener fun(obj: integer)
function CS.Components.ScrollList.OnListChangeEvent:RemoveListener(listener) end
---@return string
function CS.Components.ScrollList.OnListChangeEvent:ToString() end

---@class CS.Crypto
CS.Crypto = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Crypto.Equals(objA, objB) end
---@param inputBytes string
---@param count integer
---@return string
function CS.Crypto.MD5ByStrLen(inputBytes, count) end
---@param filePath string
---@return string
function CS.Crypto.MD5File(filePath) end
---@param objA any
---@param objB any
---@return boolean
function CS.Crypto.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Crypto:Equals(obj) end
---@return integer
function CS.Crypto:GetHashCode() end
---@return table
function CS.Crypto:GetType() end
---@return string
function CS.Crypto:ToString() end

---@class CS.CustomScrollRect
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field content CS.Tesvalk.Engine.RectTransform
---@field decelerationRate number
---@field elasticity number
---@field enabled boolean
---@field horizontal boolean
---@field horizontalNormalizedPosition number
---@field horizontalScrollbar CS.Tesvalk.Engine.UI.Scrollbar
---@field inertia boolean
---@field isActiveAndEnabled boolean
---@field isDragging boolean
---@field movementType integer
---@field name string
---@field normalizedPosition CS.Tesvalk.Engine.Vector2
---@field onValueChanged CS.Tesvalk.Engine.UI.UIEvent_Vector2
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field scrollSensitivity number
---@field transform CS.Tesvalk.Engine.Transform
---@field velocity CS.Tesvalk.Engine.Vector2
---@field vertical boolean
---@field verticalNormalizedPosition number
---@field verticalScrollbar CS.Tesvalk.Engine.UI.Scrollbar
---@field viewport CS.Tesvalk.Engine.RectTransform
---@overload fun(): CS.CustomScrollRect
CS.CustomScrollRect = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.CustomScrollRect.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.CustomScrollRect.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.CustomScrollRect.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.CustomScrollRect.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.CustomScrollRect.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.CustomScrollRect.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.CustomScrollRect:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.CustomScrollRect, type: table): CS.Tesvalk.Engine.Component
function CS.CustomScrollRect:GetComponent(fullTypeName) end
---@return integer
function CS.CustomScrollRect:GetHashCode() end
---@return table
function CS.CustomScrollRect:GetType() end
---@return boolean
function CS.CustomScrollRect:IsActive() end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.CustomScrollRect:OnBeginDrag(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.CustomScrollRect:OnDrag(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.CustomScrollRect:OnEndDrag(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.CustomScrollRect:OnInitializePotentialDrag(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.CustomScrollRect:OnScroll(eventData) end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.CustomScrollRect, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.CustomScrollRect:StartRoutine(routine) end
function CS.CustomScrollRect:StopAllRoutines() end
function CS.CustomScrollRect:StopMovement() end
---@param name string
---@overload fun(self: CS.CustomScrollRect, routine: CS.Tesvalk.Engine.Routine)
function CS.CustomScrollRect:StopRoutine(name) end
---@return string
function CS.CustomScrollRect:ToString() end
---@return boolean
function CS.CustomScrollRect:isNull() end

---@class CS.CustomScrollRect.Direction
---@field Horizontal CS.CustomScrollRect.Direction
---@field Vertical CS.CustomScrollRect.Direction
---@field value integer
CS.CustomScrollRect.Direction = {}

---@class CS.EditBox
---@field DefaultFontSize integer
---@field MaxFontSize integer
---@field MaxTextLength integer
---@field focused CS.EditBox
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field backgroundColor CS.Tesvalk.Engine.Color
---@field caretPosition integer
---@field enabled boolean
---@field fontSize integer
---@field inputType CS.EditBoxInputType
---@field isActiveAndEnabled boolean
---@field isFocused boolean
---@field maxLength integer
---@field multiline boolean
---@field name string
---@field onEndEdit CS.Tesvalk.Engine.UI.UIEvent_String
---@field onFocusChanged CS.Tesvalk.Engine.UI.UIEvent_Boolean
---@field onReturnPressed CS.Tesvalk.Engine.UI.UIEvent_String
---@field onTextChanged CS.Tesvalk.Engine.UI.UIEvent_String
---@field placeholder string
---@field placeholderColor CS.Tesvalk.Engine.Color
---@field returnKey CS.EditBoxReturnKey
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field selectedText string
---@field text string
---@field textColor CS.Tesvalk.Engine.Color
---@field transform CS.Tesvalk.Engine.Transform
---@field visible boolean
---@overload fun(): CS.EditBox
CS.EditBox = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.EditBox.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.EditBox.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.EditBox.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.EditBox.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.EditBox.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.EditBox.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.EditBox:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.EditBox, type: table): CS.Tesvalk.Engine.Component
function CS.EditBox:GetComponent(fullTypeName) end
---@return integer
function CS.EditBox:GetHashCode() end
---@return table
function CS.EditBox:GetType() end
function CS.EditBox:SelectAll() end
---@param focus boolean
function CS.EditBox:SetFocus(focus) end
---@param value string
function CS.EditBox:SetTextWithoutNotify(value) end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.EditBox, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.EditBox:StartRoutine(routine) end
function CS.EditBox:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.EditBox, routine: CS.Tesvalk.Engine.Routine)
function CS.EditBox:StopRoutine(name) end
---@return string
function CS.EditBox:ToString() end
---@return boolean
function CS.EditBox:isNull() end

---@class CS.EditBoxInputType
---@field Standard CS.EditBoxInputType
---@field Number CS.EditBoxInputType
---@field Email CS.EditBoxInputType
---@field Password CS.EditBoxInputType
---@field value integer
CS.EditBoxInputType = {}

---@class CS.EditBoxReturnKey
---@field Default CS.EditBoxReturnKey
---@field Done CS.EditBoxReturnKey
---@field Go CS.EditBoxReturnKey
---@field Next CS.EditBoxReturnKey
---@field Search CS.EditBoxReturnKey
---@field Send CS.EditBoxReturnKey
---@field value integer
CS.EditBoxReturnKey = {}

---@class CS.EventCenter
---@overload fun(): CS.EventCenter
CS.EventCenter = {}
---@param objA any
---@param objB any
---@return boolean
function CS.EventCenter.Equals(objA, objB) end
---@return CS.EventCenter
function CS.EventCenter.GetInstance() end
---@param objA any
---@param objB any
---@return boolean
function CS.EventCenter.ReferenceEquals(objA, objB) end
function CS.EventCenter:Clear() end
---@param name string
---@param args any[]
function CS.EventCenter:Emit(name, args) end
---@param obj any
---@return boolean
function CS.EventCenter:Equals(obj) end
---@return integer
function CS.EventCenter:GetHashCode() end
---@return table
function CS.EventCenter:GetType() end
---@param name string
---@param listener fun()
---@overload fun(self: CS.EventCenter, name: string, listener: fun(obj: CS.EventParams))
---@overload fun(self: CS.EventCenter, name: string, listener: fun(obj: integer))
---@overload fun(self: CS.EventCenter, name: string, listener: fun(obj: string))
function CS.EventCenter:On(name, listener) end
---@param name string
---@param listener fun()
---@overload fun(self: CS.EventCenter, name: string, listener: fun(obj: CS.EventParams))
---@overload fun(self: CS.EventCenter, name: string, listener: fun(obj: integer))
---@overload fun(self: CS.EventCenter, name: string, listener: fun(obj: string))
function CS.EventCenter:Once(name, listener) end
---@param name string
function CS.EventCenter:RemoveAllListeners(name) end
---@param obj any
function CS.EventCenter:RemoveAllListenersByObj(obj) end
---@param name string
---@param listener fun()
---@overload fun(self: CS.EventCenter, name: string, listener: fun(obj: CS.EventParams))
---@overload fun(self: CS.EventCenter, name: string, listener: fun(obj: integer))
---@overload fun(self: CS.EventCenter, name: string, listener: fun(obj: string))
function CS.EventCenter:RemoveListener(name, listener) end
---@return string
function CS.EventCenter:ToString() end

---@class CS.EventParams
---@field m_param table<any, any>
---@overload fun(): CS.EventParams
---@overload fun(param: table<any, any>): CS.EventParams
CS.EventParams = {}
---@param objA any
---@param objB any
---@return boolean
function CS.EventParams.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.EventParams.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.EventParams:Equals(obj) end
---@return integer
function CS.EventParams:GetHashCode() end
---@return table
function CS.EventParams:GetType() end
---@return string
function CS.EventParams:ToString() end

---@class CS.GameObjectLuaCompExt
---@field g_scripName string
CS.GameObjectLuaCompExt = {}
---@param obj CS.Tesvalk.Engine.SceneObject
---@param scriptName string
---@return table
function CS.GameObjectLuaCompExt.AddComponentLua(obj, scriptName) end
---@param objA any
---@param objB any
---@return boolean
function CS.GameObjectLuaCompExt.Equals(objA, objB) end
---@param anim CS.Tesvalk.Engine.LegacyAnimation
---@param name string
---@return CS.Tesvalk.Engine.AnimationState
function CS.GameObjectLuaCompExt.GetAnimationState(anim, name) end
---@param obj CS.Tesvalk.Engine.SceneObject
---@param name string
---@return table
function CS.GameObjectLuaCompExt.GetComponentLua(obj, name) end
---@param path string
---@param r number
---@param g number
---@param b number
---@param a number
---@param controlMode integer
---@param scalingMode integer
---@return boolean
function CS.GameObjectLuaCompExt.PlayFullScreenMovie(path, r, g, b, a, controlMode, scalingMode) end
---@param objA any
---@param objB any
---@return boolean
function CS.GameObjectLuaCompExt.ReferenceEquals(objA, objB) end
---@param obj CS.Tesvalk.Engine.SceneObject
---@param name string
function CS.GameObjectLuaCompExt.RemoveComponentLua(obj, name) end
---@param obj CS.Tesvalk.Engine.EngineObject
---@return boolean
function CS.GameObjectLuaCompExt.isNull(obj) end
---@param obj any
---@return boolean
function CS.GameObjectLuaCompExt:Equals(obj) end
---@return integer
function CS.GameObjectLuaCompExt:GetHashCode() end
---@return table
function CS.GameObjectLuaCompExt:GetType() end
---@return string
function CS.GameObjectLuaCompExt:ToString() end

---@class CS.Gradient
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field bottomColor CS.Tesvalk.Engine.Color32
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field name string
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field topColor CS.Tesvalk.Engine.Color32
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.Gradient
CS.Gradient = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Gradient.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Gradient.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Gradient.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Gradient.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Gradient.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Gradient.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Gradient:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Gradient, type: table): CS.Tesvalk.Engine.Component
function CS.Gradient:GetComponent(fullTypeName) end
---@return integer
function CS.Gradient:GetHashCode() end
---@return table
function CS.Gradient:GetType() end
---@return boolean
function CS.Gradient:IsActive() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Gradient, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Gradient:StartRoutine(routine) end
function CS.Gradient:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Gradient, routine: CS.Tesvalk.Engine.Routine)
function CS.Gradient:StopRoutine(name) end
---@return string
function CS.Gradient:ToString() end
---@return boolean
function CS.Gradient:isNull() end

---@class CS.Guide
---@field CenterProperty string
---@field CenterTopProperty string
---@field RadiusProperty string
---@field RectangleSizeProperty string
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field Velocity number
---@field addY number
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field name string
---@field radius number
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field setUp boolean
---@field smoothTime number
---@field target CS.Tesvalk.Engine.UI.Image
---@field topTarget CS.Tesvalk.Engine.UI.Image
---@field transform CS.Tesvalk.Engine.Transform
---@field xVelocity number
---@field yVelocity number
---@overload fun(): CS.Guide
CS.Guide = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Guide.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Guide.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Guide.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Guide.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Guide.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Guide.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Guide:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Guide, type: table): CS.Tesvalk.Engine.Component
function CS.Guide:GetComponent(fullTypeName) end
---@return integer
function CS.Guide:GetHashCode() end
---@return table
function CS.Guide:GetType() end
---@return boolean
function CS.Guide:IsActive() end
---@param sp CS.Tesvalk.Engine.Vector2
---@param eventCamera CS.Tesvalk.Engine.Component
---@return boolean
function CS.Guide:IsRaycastLocationValid(sp, eventCamera) end
---@param target CS.Tesvalk.Engine.UI.Image
---@param diameter number
---@return CS.Tesvalk.Engine.Vector3
function CS.Guide:ScreenToLocalRectangle(target, diameter) end
function CS.Guide:SetUp() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Guide, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Guide:StartRoutine(routine) end
function CS.Guide:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Guide, routine: CS.Tesvalk.Engine.Routine)
function CS.Guide:StopRoutine(name) end
---@return string
function CS.Guide:ToString() end
---@return boolean
function CS.Guide:isNull() end

---@class CS.GuideHighlightMask
---@field defaultGraphicMaterial CS.Tesvalk.Engine.Material
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field arrow CS.Tesvalk.Engine.RectTransform
---@field canvas CS.Tesvalk.Engine.UI.Canvas
---@field center CS.Tesvalk.Engine.Vector2
---@field center1 CS.Tesvalk.Engine.Vector3
---@field color CS.Tesvalk.Engine.Color
---@field defaultMaterial CS.Tesvalk.Engine.Material
---@field depth integer
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field layoutDirty boolean
---@field mainTexture CS.Tesvalk.Engine.Texture
---@field material CS.Tesvalk.Engine.Material
---@field materialDirty boolean
---@field materialForRendering CS.Tesvalk.Engine.Material
---@field materialInstance CS.Tesvalk.Engine.Material
---@field name string
---@field raycastTarget boolean
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field size CS.Tesvalk.Engine.Vector2
---@field tintColor CS.Tesvalk.Engine.Color
---@field transform CS.Tesvalk.Engine.Transform
---@field verticesDirty boolean
---@overload fun(): CS.GuideHighlightMask
CS.GuideHighlightMask = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.GuideHighlightMask.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.GuideHighlightMask.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.GuideHighlightMask.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.GuideHighlightMask.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.GuideHighlightMask.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.GuideHighlightMask.ReferenceEquals(objA, objB) end
---@param alpha number
---@param duration number
---@param ignoreTimeScale boolean
function CS.GuideHighlightMask:CrossFadeAlpha(alpha, duration, ignoreTimeScale) end
---@param targetColor CS.Tesvalk.Engine.Color
---@param duration number
---@param ignoreTimeScale boolean
---@param useAlpha boolean
function CS.GuideHighlightMask:CrossFadeColor(targetColor, duration, ignoreTimeScale, useAlpha) end
function CS.GuideHighlightMask:DoUpdate() end
---@param obj any
---@return boolean
function CS.GuideHighlightMask:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.GuideHighlightMask, type: table): CS.Tesvalk.Engine.Component
function CS.GuideHighlightMask:GetComponent(fullTypeName) end
---@return integer
function CS.GuideHighlightMask:GetHashCode() end
---@return CS.Tesvalk.Engine.Rect
function CS.GuideHighlightMask:GetPixelAdjustedRect() end
---@return table
function CS.GuideHighlightMask:GetType() end
---@return boolean
function CS.GuideHighlightMask:IsActive() end
---@param sp CS.Tesvalk.Engine.Vector2
---@param eventCamera CS.Tesvalk.Engine.Component
---@return boolean
function CS.GuideHighlightMask:IsRaycastLocationValid(sp, eventCamera) end
---@param callback fun()
function CS.GuideHighlightMask:OnClickCallback(callback) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.GuideHighlightMask:PlayBlendableColor(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween[]
function CS.GuideHighlightMask:PlayBlendableColorAll(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.GuideHighlightMask:PlayColor(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween[]
function CS.GuideHighlightMask:PlayColorAll(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue number
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.GuideHighlightMask:PlayFade(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue number
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween[]
function CS.GuideHighlightMask:PlayFadeAll(endValue, duration, delay, ease, loops, onComplete) end
---@param screenPoint CS.Tesvalk.Engine.Vector2
---@param eventCamera CS.Tesvalk.Engine.Component
---@return boolean
function CS.GuideHighlightMask:Raycast(screenPoint, eventCamera) end
function CS.GuideHighlightMask:Rebuild() end
function CS.GuideHighlightMask:SetAllDirty() end
---@param value CS.Tesvalk.Engine.Color
---@param cantianChild boolean
function CS.GuideHighlightMask:SetColor(value, cantianChild) end
function CS.GuideHighlightMask:SetLayoutDirty() end
function CS.GuideHighlightMask:SetMaterialDirty() end
function CS.GuideHighlightMask:SetNativeSize() end
function CS.GuideHighlightMask:SetVerticesDirty() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.GuideHighlightMask, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.GuideHighlightMask:StartRoutine(routine) end
function CS.GuideHighlightMask:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.GuideHighlightMask, routine: CS.Tesvalk.Engine.Routine)
function CS.GuideHighlightMask:StopRoutine(name) end
---@return string
function CS.GuideHighlightMask:ToString() end
---@param endValue number
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Single
function CS.GuideHighlightMask:TweenAlpha(endValue, duration) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Color
function CS.GuideHighlightMask:TweenBlendableColor(endValue, duration) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Color
function CS.GuideHighlightMask:TweenColor(endValue, duration) end
---@return boolean
function CS.GuideHighlightMask:isNull() end

---@class CS.HorizontalGraphicTable
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field enabled boolean
---@field gap number
---@field isActiveAndEnabled boolean
---@field name string
---@field onlyRunOnce boolean
---@field orderType CS.HorizontalGraphicTable.ChildAlignType
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.HorizontalGraphicTable
CS.HorizontalGraphicTable = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.HorizontalGraphicTable.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.HorizontalGraphicTable.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.HorizontalGraphicTable.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.HorizontalGraphicTable.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.HorizontalGraphicTable.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.HorizontalGraphicTable.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.HorizontalGraphicTable:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.HorizontalGraphicTable, type: table): CS.Tesvalk.Engine.Component
function CS.HorizontalGraphicTable:GetComponent(fullTypeName) end
---@return integer
function CS.HorizontalGraphicTable:GetHashCode() end
---@return table
function CS.HorizontalGraphicTable:GetType() end
function CS.HorizontalGraphicTable:RefreshPos() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.HorizontalGraphicTable, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.HorizontalGraphicTable:StartRoutine(routine) end
function CS.HorizontalGraphicTable:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.HorizontalGraphicTable, routine: CS.Tesvalk.Engine.Routine)
function CS.HorizontalGraphicTable:StopRoutine(name) end
---@return string
function CS.HorizontalGraphicTable:ToString() end
---@return boolean
function CS.HorizontalGraphicTable:isNull() end

---@class CS.HorizontalGraphicTable.ChildAlignType
---@field Left CS.HorizontalGraphicTable.ChildAlignType
---@field Right CS.HorizontalGraphicTable.ChildAlignType
---@field value integer
CS.HorizontalGraphicTable.ChildAlignType = {}
CS.Http = {}

---@class CS.Http.HttpManager
---@field ConnectTimeout CS.System.TimeSpan
---@field MaxResponseBytes integer
---@field Proxy CS.Http.HttpProxy
---@field RequestTimeout CS.System.TimeSpan
---@field RequestsUnderWay integer
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field name string
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.Http.HttpManager
CS.Http.HttpManager = {}
function CS.Http.HttpManager.AbortAll() end
function CS.Http.HttpManager.DeliverEnded() end
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Http.HttpManager.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Http.HttpManager.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Http.HttpManager.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Http.HttpManager.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Http.HttpManager.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Http.HttpManager.ReferenceEquals(objA, objB) end
---@param request CS.Http.HttpRequest
function CS.Http.HttpManager.SendRequest(request) end
---@param obj any
---@return boolean
function CS.Http.HttpManager:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Http.HttpManager, type: table): CS.Tesvalk.Engine.Component
function CS.Http.HttpManager:GetComponent(fullTypeName) end
---@return integer
function CS.Http.HttpManager:GetHashCode() end
---@return table
function CS.Http.HttpManager:GetType() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Http.HttpManager, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Http.HttpManager:StartRoutine(routine) end
function CS.Http.HttpManager:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Http.HttpManager, routine: CS.Tesvalk.Engine.Routine)
function CS.Http.HttpManager:StopRoutine(name) end
---@return string
function CS.Http.HttpManager:ToString() end
---@return boolean
function CS.Http.HttpManager:isNull() end

---@class CS.Http.HttpMethods
---@field Get CS.Http.HttpMethods
---@field Head CS.Http.HttpMethods
---@field Post CS.Http.HttpMethods
---@field Put CS.Http.HttpMethods
---@field Delete CS.Http.HttpMethods
---@field Patch CS.Http.HttpMethods
---@field Options CS.Http.HttpMethods
---@field value integer
CS.Http.HttpMethods = {}

---@class CS.Http.HttpProxy
---@field Address CS.System.Uri
---@field BypassLocal boolean
---@overload fun(address: CS.System.Uri): CS.Http.HttpProxy
CS.Http.HttpProxy = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Http.HttpProxy.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Http.HttpProxy.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Http.HttpProxy:Equals(obj) end
---@return integer
function CS.Http.HttpProxy:GetHashCode() end
---@return table
function CS.Http.HttpProxy:GetType() end
---@return string
function CS.Http.HttpProxy:ToString() end

---@class CS.Http.HttpRequest
---@field MaxBodyBytes integer
---@field Callback fun(request: CS.Http.HttpRequest, response: CS.Http.HttpResponse)
---@field DownloadLength integer
---@field DownloadProgress number
---@field Downloaded integer
---@field Error string
---@field IsDone boolean
---@field MethodType CS.Http.HttpMethods
---@field Proxy CS.Http.HttpProxy
---@field RawData string
---@field Response CS.Http.HttpResponse
---@field State CS.Http.HttpRequestStates
---@field Timeout CS.System.TimeSpan
---@field Uri CS.System.Uri
---@overload fun(url: string): CS.Http.HttpRequest
---@overload fun(uri: CS.System.Uri): CS.Http.HttpRequest
---@overload fun(url: string, callback: fun(request: CS.Http.HttpRequest, response: CS.Http.HttpResponse)): CS.Http.HttpRequest
---@overload fun(uri: CS.System.Uri, callback: fun(request: CS.Http.HttpRequest, response: CS.Http.HttpResponse)): CS.Http.HttpRequest
---@overload fun(url: string, methodType: CS.Http.HttpMethods, callback: fun(request: CS.Http.HttpRequest, response: CS.Http.HttpResponse)): CS.Http.HttpRequest
---@overload fun(uri: CS.System.Uri, methodType: CS.Http.HttpMethods, callback: fun(request: CS.Http.HttpRequest, response: CS.Http.HttpResponse)): CS.Http.HttpRequest
CS.Http.HttpRequest = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Http.HttpRequest.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Http.HttpRequest.ReferenceEquals(objA, objB) end
function CS.Http.HttpRequest:Abort() end
---@param fieldName string
---@param content string
---@param fileName? string
---@param mimeType? string
function CS.Http.HttpRequest:AddBinaryData(fieldName, content, fileName, mimeType) end
---@param fieldName string
---@param value string
function CS.Http.HttpRequest:AddField(fieldName, value) end
---@param name string
---@param value string
function CS.Http.HttpRequest:AddHeader(name, value) end
---@param obj any
---@return boolean
function CS.Http.HttpRequest:Equals(obj) end
---@return integer
function CS.Http.HttpRequest:GetHashCode() end
---@return table
function CS.Http.HttpRequest:GetType() end
---@return CS.Http.HttpRequest
function CS.Http.HttpRequest:Send() end
---@param name string
---@param value string
function CS.Http.HttpRequest:SetHeader(name, value) end
---@return string
function CS.Http.HttpRequest:ToString() end

---@class CS.Http.HttpRequestStates
---@field Initial CS.Http.HttpRequestStates
---@field Processing CS.Http.HttpRequestStates
---@field Finished CS.Http.HttpRequestStates
---@field Error CS.Http.HttpRequestStates
---@field Aborted CS.Http.HttpRequestStates
---@field TimedOut CS.Http.HttpRequestStates
---@field value integer
CS.Http.HttpRequestStates = {}

---@class CS.Http.HttpResponse
---@field Data string
---@field DataAsText string
---@field Headers table<string, string[]>
---@field IsSuccess boolean
---@field Message string
---@field StatusCode integer
CS.Http.HttpResponse = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Http.HttpResponse.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Http.HttpResponse.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Http.HttpResponse:Equals(obj) end
---@param name string
---@return string
function CS.Http.HttpResponse:GetFirstHeaderValue(name) end
---@return integer
function CS.Http.HttpResponse:GetHashCode() end
---@param name string
---@return string[]
function CS.Http.HttpResponse:GetHeaderValues(name) end
---@return table
function CS.Http.HttpResponse:GetType() end
---@return string
function CS.Http.HttpResponse:ToString() end

---@class CS.Http.OnRequestFinishedDelegate
---@overload fun(request: CS.Http.HttpRequest, response: CS.Http.HttpResponse): nil
CS.Http.OnRequestFinishedDelegate = {}
CS.ICSharpCode = {}
CS.ICSharpCode.SharpZipLib = {}
CS.ICSharpCode.SharpZipLib.Zip = {}

---@class CS.ICSharpCode.SharpZipLib.Zip.ZipEntry
---@field AESKeySize integer
---@field CanDecompress boolean
---@field CentralHeaderRequiresZip64 boolean
---@field Comment string
---@field CompressedSize integer
---@field CompressionMethod integer
---@field Crc integer
---@field DateTime CS.System.DateTime
---@field DosTime integer
---@field ExternalFileAttributes integer
---@field ExtraData string
---@field Flags integer
---@field HasCrc boolean
---@field HostSystem integer
---@field IsCrypted boolean
---@field IsDOSEntry boolean
---@field IsDirectory boolean
---@field IsFile boolean
---@field IsUnicodeText boolean
---@field LocalHeaderRequiresZip64 boolean
---@field Name string
---@field Offset integer
---@field Size integer
---@field Version integer
---@field VersionMadeBy integer
---@field ZipFileIndex integer
---@overload fun(entry: CS.ICSharpCode.SharpZipLib.Zip.ZipEntry): CS.ICSharpCode.SharpZipLib.Zip.ZipEntry
---@overload fun(name: string): CS.ICSharpCode.SharpZipLib.Zip.ZipEntry
CS.ICSharpCode.SharpZipLib.Zip.ZipEntry = {}
---@param name string
---@return string
function CS.ICSharpCode.SharpZipLib.Zip.ZipEntry.CleanName(name) end
---@param objA any
---@param objB any
---@return boolean
function CS.ICSharpCode.SharpZipLib.Zip.ZipEntry.Equals(objA, objB) end
---@param method integer
---@return boolean
function CS.ICSharpCode.SharpZipLib.Zip.ZipEntry.IsCompressionMethodSupported(method) end
---@param objA any
---@param objB any
---@return boolean
function CS.ICSharpCode.SharpZipLib.Zip.ZipEntry.ReferenceEquals(objA, objB) end
---@return any
function CS.ICSharpCode.SharpZipLib.Zip.ZipEntry:Clone() end
---@param obj any
---@return boolean
function CS.ICSharpCode.SharpZipLib.Zip.ZipEntry:Equals(obj) end
function CS.ICSharpCode.SharpZipLib.Zip.ZipEntry:ForceZip64() end
---@return integer
function CS.ICSharpCode.SharpZipLib.Zip.ZipEntry:GetHashCode() end
---@return table
function CS.ICSharpCode.SharpZipLib.Zip.ZipEntry:GetType() end
---@return boolean
function CS.ICSharpCode.SharpZipLib.Zip.ZipEntry:IsCompressionMethodSupported() end
---@return boolean
function CS.ICSharpCode.SharpZipLib.Zip.ZipEntry:IsZip64Forced() end
---@return string
function CS.ICSharpCode.SharpZipLib.Zip.ZipEntry:ToString() end

---@class CS.IEventEmitter
---@overload fun(): CS.IEventEmitter
CS.IEventEmitter = {}
---@param objA any
---@param objB any
---@return boolean
function CS.IEventEmitter.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.IEventEmitter.ReferenceEquals(objA, objB) end
function CS.IEventEmitter:Clear() end
---@param name string
---@param args any[]
function CS.IEventEmitter:Emit(name, args) end
---@param obj any
---@return boolean
function CS.IEventEmitter:Equals(obj) end
---@return integer
function CS.IEventEmitter:GetHashCode() end
---@return table
function CS.IEventEmitter:GetType() end
---@param name string
---@param listener fun()
---@overload fun(self: CS.IEventEmitter, name: string, listener: fun(obj: CS.EventParams))
---@overload fun(self: CS.IEventEmitter, name: string, listener: fun(obj: integer))
---@overload fun(self: CS.IEventEmitter, name: string, listener: fun(obj: string))
function CS.IEventEmitter:On(name, listener) end
---@param name string
---@param listener fun()
---@overload fun(self: CS.IEventEmitter, name: string, listener: fun(obj: CS.EventParams))
---@overload fun(self: CS.IEventEmitter, name: string, listener: fun(obj: integer))
---@overload fun(self: CS.IEventEmitter, name: string, listener: fun(obj: string))
function CS.IEventEmitter:Once(name, listener) end
---@param name string
function CS.IEventEmitter:RemoveAllListeners(name) end
---@param obj any
function CS.IEventEmitter:RemoveAllListenersByObj(obj) end
---@param name string
---@param listener fun()
---@overload fun(self: CS.IEventEmitter, name: string, listener: fun(obj: CS.EventParams))
---@overload fun(self: CS.IEventEmitter, name: string, listener: fun(obj: integer))
---@overload fun(self: CS.IEventEmitter, name: string, listener: fun(obj: string))
function CS.IEventEmitter:RemoveListener(name, listener) end
---@return string
function CS.IEventEmitter:ToString() end

---@class CS.ILuaComponent
---@field csCompObj CS.Tesvalk.Engine.EngineObject
---@field luaScriptObj table
---@field scriptName string
CS.ILuaComponent = {}
---@param self table
---@param className string
---@return boolean
function CS.ILuaComponent:IsKindOf(self, className) end
CS.InlineSprite = {}

---@class CS.InlineSprite.InlineSpriteAsset
---@field MaxSprites integer
---@field Count integer
---@field name string
---@field sprites CS.InlineSprite.InlineSpriteInfo[]
---@field texture CS.Tesvalk.Engine.Texture2D
---@field version integer
---@overload fun(name: string, texture: CS.Tesvalk.Engine.Texture2D): CS.InlineSprite.InlineSpriteAsset
CS.InlineSprite.InlineSpriteAsset = {}
---@param objA any
---@param objB any
---@return boolean
function CS.InlineSprite.InlineSpriteAsset.Equals(objA, objB) end
---@param name string
---@param atlas CS.Components.AtlasAsset
---@return CS.InlineSprite.InlineSpriteAsset
function CS.InlineSprite.InlineSpriteAsset.FromAtlas(name, atlas) end
---@param name string
---@param sprites CS.System.Collections.Generic.List_Sprite
---@return CS.InlineSprite.InlineSpriteAsset
function CS.InlineSprite.InlineSpriteAsset.FromSprites(name, sprites) end
---@param objA any
---@param objB any
---@return boolean
function CS.InlineSprite.InlineSpriteAsset.ReferenceEquals(objA, objB) end
---@param name string
---@param rect CS.Tesvalk.Engine.Rect
---@param pivot? CS.Tesvalk.Engine.Vector2?
---@param advance? number
---@return CS.InlineSprite.InlineSpriteInfo
function CS.InlineSprite.InlineSpriteAsset:AddSprite(name, rect, pivot, advance) end
---@param obj any
---@return boolean
function CS.InlineSprite.InlineSpriteAsset:Equals(obj) end
---@param spriteName string
---@return CS.InlineSprite.InlineSpriteInfo
function CS.InlineSprite.InlineSpriteAsset:FindSprite(spriteName) end
---@return integer
function CS.InlineSprite.InlineSpriteAsset:GetHashCode() end
---@param index integer
---@return CS.InlineSprite.InlineSpriteInfo
function CS.InlineSprite.InlineSpriteAsset:GetSprite(index) end
---@return table
function CS.InlineSprite.InlineSpriteAsset:GetType() end
---@return string
function CS.InlineSprite.InlineSpriteAsset:ToString() end

---@class CS.InlineSprite.InlineSpriteGraphic
---@field defaultGraphicMaterial CS.Tesvalk.Engine.Material
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field canvas CS.Tesvalk.Engine.UI.Canvas
---@field color CS.Tesvalk.Engine.Color
---@field defaultMaterial CS.Tesvalk.Engine.Material
---@field depth integer
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field layoutDirty boolean
---@field mainTexture CS.Tesvalk.Engine.Texture
---@field material CS.Tesvalk.Engine.Material
---@field materialDirty boolean
---@field materialForRendering CS.Tesvalk.Engine.Material
---@field materialInstance CS.Tesvalk.Engine.Material
---@field name string
---@field quadCount integer
---@field raycastTarget boolean
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field tintColor CS.Tesvalk.Engine.Color
---@field transform CS.Tesvalk.Engine.Transform
---@field verticesDirty boolean
---@overload fun(): CS.InlineSprite.InlineSpriteGraphic
CS.InlineSprite.InlineSpriteGraphic = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.InlineSprite.InlineSpriteGraphic.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.InlineSprite.InlineSpriteGraphic.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.InlineSprite.InlineSpriteGraphic.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.InlineSprite.InlineSpriteGraphic.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.InlineSprite.InlineSpriteGraphic.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.InlineSprite.InlineSpriteGraphic.ReferenceEquals(objA, objB) end
---@param alpha number
---@param duration number
---@param ignoreTimeScale boolean
function CS.InlineSprite.InlineSpriteGraphic:CrossFadeAlpha(alpha, duration, ignoreTimeScale) end
---@param targetColor CS.Tesvalk.Engine.Color
---@param duration number
---@param ignoreTimeScale boolean
---@param useAlpha boolean
function CS.InlineSprite.InlineSpriteGraphic:CrossFadeColor(targetColor, duration, ignoreTimeScale, useAlpha) end
---@param obj any
---@return boolean
function CS.InlineSprite.InlineSpriteGraphic:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.InlineSprite.InlineSpriteGraphic, type: table): CS.Tesvalk.Engine.Component
function CS.InlineSprite.InlineSpriteGraphic:GetComponent(fullTypeName) end
---@return integer
function CS.InlineSprite.InlineSpriteGraphic:GetHashCode() end
---@return CS.Tesvalk.Engine.Rect
function CS.InlineSprite.InlineSpriteGraphic:GetPixelAdjustedRect() end
---@param index integer
---@return CS.Tesvalk.Engine.Rect
function CS.InlineSprite.InlineSpriteGraphic:GetQuadRect(index) end
---@return table
function CS.InlineSprite.InlineSpriteGraphic:GetType() end
---@return boolean
function CS.InlineSprite.InlineSpriteGraphic:IsActive() end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.InlineSprite.InlineSpriteGraphic:PlayBlendableColor(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween[]
function CS.InlineSprite.InlineSpriteGraphic:PlayBlendableColorAll(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.InlineSprite.InlineSpriteGraphic:PlayColor(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween[]
function CS.InlineSprite.InlineSpriteGraphic:PlayColorAll(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue number
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.InlineSprite.InlineSpriteGraphic:PlayFade(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue number
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween[]
function CS.InlineSprite.InlineSpriteGraphic:PlayFadeAll(endValue, duration, delay, ease, loops, onComplete) end
---@param screenPoint CS.Tesvalk.Engine.Vector2
---@param eventCamera CS.Tesvalk.Engine.Component
---@return boolean
function CS.InlineSprite.InlineSpriteGraphic:Raycast(screenPoint, eventCamera) end
function CS.InlineSprite.InlineSpriteGraphic:Rebuild() end
function CS.InlineSprite.InlineSpriteGraphic:SetAllDirty() end
---@param value CS.Tesvalk.Engine.Color
---@param cantianChild boolean
function CS.InlineSprite.InlineSpriteGraphic:SetColor(value, cantianChild) end
function CS.InlineSprite.InlineSpriteGraphic:SetLayoutDirty() end
function CS.InlineSprite.InlineSpriteGraphic:SetMaterialDirty() end
function CS.InlineSprite.InlineSpriteGraphic:SetNativeSize() end
function CS.InlineSprite.InlineSpriteGraphic:SetVerticesDirty() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.InlineSprite.InlineSpriteGraphic, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.InlineSprite.InlineSpriteGraphic:StartRoutine(routine) end
function CS.InlineSprite.InlineSpriteGraphic:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.InlineSprite.InlineSpriteGraphic, routine: CS.Tesvalk.Engine.Routine)
function CS.InlineSprite.InlineSpriteGraphic:StopRoutine(name) end
---@return string
function CS.InlineSprite.InlineSpriteGraphic:ToString() end
---@param endValue number
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Single
function CS.InlineSprite.InlineSpriteGraphic:TweenAlpha(endValue, duration) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Color
function CS.InlineSprite.InlineSpriteGraphic:TweenBlendableColor(endValue, duration) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Color
function CS.InlineSprite.InlineSpriteGraphic:TweenColor(endValue, duration) end
---@return boolean
function CS.InlineSprite.InlineSpriteGraphic:isNull() end

---@class CS.InlineSprite.InlineSpriteInfo
---@field DefaultPivot CS.Tesvalk.Engine.Vector2
---@field advance number
---@field index integer
---@field name string
---@field pivot CS.Tesvalk.Engine.Vector2
---@field rect CS.Tesvalk.Engine.Rect
CS.InlineSprite.InlineSpriteInfo = {}
---@param objA any
---@param objB any
---@return boolean
function CS.InlineSprite.InlineSpriteInfo.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.InlineSprite.InlineSpriteInfo.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.InlineSprite.InlineSpriteInfo:Equals(obj) end
---@return integer
function CS.InlineSprite.InlineSpriteInfo:GetHashCode() end
---@return table
function CS.InlineSprite.InlineSpriteInfo:GetType() end
---@return string
function CS.InlineSprite.InlineSpriteInfo:ToString() end

---@class CS.InlineSprite.InlineSpriteManager
---@field Instance CS.InlineSprite.InlineSpriteManager
---@field Count integer
---@field assetNames string[]
---@field defaultAsset CS.InlineSprite.InlineSpriteAsset
---@overload fun(): CS.InlineSprite.InlineSpriteManager
CS.InlineSprite.InlineSpriteManager = {}
---@param objA any
---@param objB any
---@return boolean
function CS.InlineSprite.InlineSpriteManager.Equals(objA, objB) end
---@return CS.InlineSprite.InlineSpriteManager
function CS.InlineSprite.InlineSpriteManager.GetInstance() end
---@param objA any
---@param objB any
---@return boolean
function CS.InlineSprite.InlineSpriteManager.ReferenceEquals(objA, objB) end
function CS.InlineSprite.InlineSpriteManager:Clear() end
---@param obj any
---@return boolean
function CS.InlineSprite.InlineSpriteManager:Equals(obj) end
---@param name string
---@return CS.InlineSprite.InlineSpriteAsset
function CS.InlineSprite.InlineSpriteManager:Find(name) end
---@return integer
function CS.InlineSprite.InlineSpriteManager:GetHashCode() end
---@return table
function CS.InlineSprite.InlineSpriteManager:GetType() end
---@param name string
---@return boolean
function CS.InlineSprite.InlineSpriteManager:Has(name) end
---@param asset CS.InlineSprite.InlineSpriteAsset
function CS.InlineSprite.InlineSpriteManager:Register(asset) end
---@return string
function CS.InlineSprite.InlineSpriteManager:ToString() end
---@param name string
---@return boolean
function CS.InlineSprite.InlineSpriteManager:Unregister(name) end

---@class CS.InlineSprite.InlineText
---@field InlineBoxCharacter integer
---@field MaxWarnings integer
---@field defaultGraphicMaterial CS.Tesvalk.Engine.Material
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field activeAsset CS.InlineSprite.InlineSpriteAsset
---@field alignment CS.Tesvalk.Engine.UI.TextAnchor
---@field canvas CS.Tesvalk.Engine.UI.Canvas
---@field color CS.Tesvalk.Engine.Color
---@field defaultMaterial CS.Tesvalk.Engine.Material
---@field depth integer
---@field enabled boolean
---@field font CS.Tesvalk.Engine.Font
---@field fontFace CS.Tesvalk.Engine.FontFace
---@field fontSize integer
---@field horizontalOverflow integer
---@field isActiveAndEnabled boolean
---@field layoutDirty boolean
---@field lineSpacing number
---@field mainTexture CS.Tesvalk.Engine.Texture
---@field material CS.Tesvalk.Engine.Material
---@field materialDirty boolean
---@field materialForRendering CS.Tesvalk.Engine.Material
---@field materialInstance CS.Tesvalk.Engine.Material
---@field name string
---@field preferredWidth number
---@field raycastTarget boolean
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field spriteAsset CS.InlineSprite.InlineSpriteAsset
---@field spriteAssetName string
---@field spriteCount integer
---@field spriteGraphic CS.InlineSprite.InlineSpriteGraphic
---@field spriteScale number
---@field text string
---@field tintColor CS.Tesvalk.Engine.Color
---@field transform CS.Tesvalk.Engine.Transform
---@field verticalOverflow integer
---@field verticesDirty boolean
---@overload fun(): CS.InlineSprite.InlineText
CS.InlineSprite.InlineText = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.InlineSprite.InlineText.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.InlineSprite.InlineText.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.InlineSprite.InlineText.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.InlineSprite.InlineText.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.InlineSprite.InlineText.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.InlineSprite.InlineText.ReferenceEquals(objA, objB) end
---@param alpha number
---@param duration number
---@param ignoreTimeScale boolean
function CS.InlineSprite.InlineText:CrossFadeAlpha(alpha, duration, ignoreTimeScale) end
---@param targetColor CS.Tesvalk.Engine.Color
---@param duration number
---@param ignoreTimeScale boolean
---@param useAlpha boolean
function CS.InlineSprite.InlineText:CrossFadeColor(targetColor, duration, ignoreTimeScale, useAlpha) end
---@param obj any
---@return boolean
function CS.InlineSprite.InlineText:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.InlineSprite.InlineText, type: table): CS.Tesvalk.Engine.Component
function CS.InlineSprite.InlineText:GetComponent(fullTypeName) end
---@return integer
function CS.InlineSprite.InlineText:GetHashCode() end
---@return CS.Tesvalk.Engine.Rect
function CS.InlineSprite.InlineText:GetPixelAdjustedRect() end
---@return table
function CS.InlineSprite.InlineText:GetType() end
---@return boolean
function CS.InlineSprite.InlineText:IsActive() end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.InlineSprite.InlineText:PlayBlendableColor(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween[]
function CS.InlineSprite.InlineText:PlayBlendableColorAll(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.InlineSprite.InlineText:PlayColor(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween[]
function CS.InlineSprite.InlineText:PlayColorAll(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue number
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.InlineSprite.InlineText:PlayFade(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue number
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween[]
function CS.InlineSprite.InlineText:PlayFadeAll(endValue, duration, delay, ease, loops, onComplete) end
---@param screenPoint CS.Tesvalk.Engine.Vector2
---@param eventCamera CS.Tesvalk.Engine.Component
---@return boolean
function CS.InlineSprite.InlineText:Raycast(screenPoint, eventCamera) end
function CS.InlineSprite.InlineText:Rebuild() end
function CS.InlineSprite.InlineText:SetAllDirty() end
---@param value CS.Tesvalk.Engine.Color
---@param cantianChild boolean
function CS.InlineSprite.InlineText:SetColor(value, cantianChild) end
function CS.InlineSprite.InlineText:SetLayoutDirty() end
function CS.InlineSprite.InlineText:SetMaterialDirty() end
function CS.InlineSprite.InlineText:SetNativeSize() end
function CS.InlineSprite.InlineText:SetVerticesDirty() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.InlineSprite.InlineText, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.InlineSprite.InlineText:StartRoutine(routine) end
function CS.InlineSprite.InlineText:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.InlineSprite.InlineText, routine: CS.Tesvalk.Engine.Routine)
function CS.InlineSprite.InlineText:StopRoutine(name) end
---@return string
function CS.InlineSprite.InlineText:ToString() end
---@param endValue number
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Single
function CS.InlineSprite.InlineText:TweenAlpha(endValue, duration) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Color
function CS.InlineSprite.InlineText:TweenBlendableColor(endValue, duration) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Color
function CS.InlineSprite.InlineText:TweenColor(endValue, duration) end
---@param endValue string
---@param duration number
---@param scrambleMode? CS.Tesvalk.Engine.Tweens.ScrambleMode
---@param scrambleChars? string
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.InlineSprite.InlineText:TweenText(endValue, duration, scrambleMode, scrambleChars) end
---@return boolean
function CS.InlineSprite.InlineText:isNull() end

---@class CS.IntMath
CS.IntMath = {}
---@param x integer
---@return integer
function CS.IntMath.CeilPowerOfTwo(x) end
---@param a integer
---@param min integer
---@param max integer
---@return integer
function CS.IntMath.Clamp(a, min, max) end
---@param a integer
---@param b integer
---@return integer
---@overload fun(a: integer, b: integer): integer
---@overload fun(a: CS.VInt2, b: integer): CS.VInt2
---@overload fun(a: CS.VInt3, b: integer): CS.VInt3
---@overload fun(a: CS.VInt3, b: integer): CS.VInt3
---@overload fun(a: CS.VInt2, m: integer, b: integer): CS.VInt2
---@overload fun(a: CS.VInt3, m: integer, b: integer): CS.VInt3
function CS.IntMath.Divide(a, b) end
---@param a integer
---@param b integer
---@return integer
function CS.IntMath.DivideInt(a, b) end
---@param objA any
---@param objB any
---@return boolean
function CS.IntMath.Equals(objA, objB) end
---@param seg1Src CS.VInt2
---@param seg1Vec CS.VInt2
---@param seg2Src CS.VInt2
---@param seg2Vec CS.VInt2
---@param interPoint CS.VInt2
---@return boolean
function CS.IntMath.IntersectSegment(seg1Src, seg1Vec, seg2Src, seg2Vec, interPoint) end
---@param segSrc CS.VInt2
---@param segVec CS.VInt2
---@param x integer
---@param y integer
---@return boolean
function CS.IntMath.IsPointOnSegment(segSrc, segVec, x, y) end
---@param x integer
---@return boolean
function CS.IntMath.IsPowerOfTwo(x) end
---@param src integer
---@param dest integer
---@param nom integer
---@param den integer
---@return integer
---@overload fun(src: integer, dest: integer, nom: integer, den: integer): integer
function CS.IntMath.Lerp(src, dest, nom, den) end
---@param s CS.IntMath.Sphere
---@param line CS.IntMath.Line
---@return boolean
function CS.IntMath.LineSphere(s, line) end
---@param a integer
---@param b integer
---@return integer
function CS.IntMath.Max(a, b) end
---@param pnt CS.VInt2
---@param plg CS.VInt2[]
---@return boolean
function CS.IntMath.PointInPolygon(pnt, plg) end
---@param A CS.VInt3
---@param B CS.VInt3
---@param p CS.VInt3
---@param dir integer
---@return integer
function CS.IntMath.PointToSegDist(A, B, p, dir) end
---@param objA any
---@param objB any
---@return boolean
function CS.IntMath.ReferenceEquals(objA, objB) end
---@param origin CS.VInt3
---@param dir CS.VInt3
---@param sr integer
---@param degree integer
---@param cpos CS.VInt3
---@param cr integer
---@return boolean
function CS.IntMath.SectorCheck(origin, dir, sr, degree, cpos, cr) end
---@param segSrc CS.VInt2
---@param segVec CS.VInt2
---@param plg CS.VInt2[]
---@param nearPoint CS.VInt2
---@param projectVec CS.VInt2
---@return boolean
function CS.IntMath.SegIntersectPlg(segSrc, segVec, plg, nearPoint, projectVec) end
---@param segSrc CS.VInt2
---@param segVec CS.VInt2
---@param a integer
---@param b integer
---@param c integer
function CS.IntMath.SegvecToLinegen(segSrc, segVec, a, b, c) end
---@param sphere CS.IntMath.Sphere
---@param sector CS.IntMath.Sector
---@return boolean
function CS.IntMath.SphereSector(sphere, sector) end
---@param a integer
---@return integer
function CS.IntMath.Sqrt(a) end
---@param point CS.VInt3
---@param forward CS.VInt3
---@param trans CS.VInt3
---@return CS.VInt3
---@overload fun(point: CS.VInt3, forward: CS.VInt3, trans: CS.VInt3): CS.VInt3
---@overload fun(point: CS.VInt3, forward: CS.VInt3, trans: CS.VInt3, scale: CS.VInt3): CS.VInt3
---@overload fun(point: CS.VInt3, forward: CS.VInt3, trans: CS.VInt3, scale: CS.VInt3): CS.VInt3
---@overload fun(point: CS.VInt3, axis_x: CS.VInt3, axis_y: CS.VInt3, axis_z: CS.VInt3, trans: CS.VInt3): CS.VInt3
---@overload fun(point: CS.VInt3, axis_x: CS.VInt3, axis_y: CS.VInt3, axis_z: CS.VInt3, trans: CS.VInt3): CS.VInt3
---@overload fun(point: CS.VInt3, axis_x: CS.VInt3, axis_y: CS.VInt3, axis_z: CS.VInt3, trans: CS.VInt3, scale: CS.VInt3): CS.VInt3
---@overload fun(point: CS.VInt3, axis_x: CS.VInt3, axis_y: CS.VInt3, axis_z: CS.VInt3, trans: CS.VInt3, scale: CS.VInt3): CS.VInt3
function CS.IntMath.Transform(point, forward, trans) end
---@param nom integer
---@param den integer
---@return CS.VFactor
function CS.IntMath.acos(nom, den) end
---@param y integer
---@param x integer
---@return CS.VFactor
function CS.IntMath.atan2(y, x) end
---@param n CS.VInt3
---@param o CS.VInt3
---@return integer
function CS.IntMath.atanDegree(n, o) end
---@param sector CS.IntMath.Sector
---@param focusPos CS.VInt3
---@return boolean
function CS.IntMath.bSectorInside(sector, focusPos) end
---@param nom integer
---@param den integer
---@return CS.VFactor
function CS.IntMath.cos(nom, den) end
---@param nom integer
---@param den integer
---@return CS.VFactor
function CS.IntMath.sin(nom, den) end
---@param s CS.VFactor
---@param c CS.VFactor
---@param angle CS.VFactor
---@overload fun(s: CS.VFactor, c: CS.VFactor, nom: integer, den: integer)
function CS.IntMath.sincos(s, c, angle) end
---@param obj any
---@return boolean
function CS.IntMath:Equals(obj) end
---@return integer
function CS.IntMath:GetHashCode() end
---@return table
function CS.IntMath:GetType() end
---@return string
function CS.IntMath:ToString() end

---@class CS.IntMath.Line
---@field dir CS.VInt3
---@field length integer
---@field startPos CS.VInt3
---@overload fun(startPos: CS.VInt3, dir: CS.VInt3, length: integer): CS.IntMath.Line
CS.IntMath.Line = {}
---@param objA any
---@param objB any
---@return boolean
function CS.IntMath.Line.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.IntMath.Line.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.IntMath.Line:Equals(obj) end
---@return integer
function CS.IntMath.Line:GetHashCode() end
---@return table
function CS.IntMath.Line:GetType() end
---@return string
function CS.IntMath.Line:ToString() end

---@class CS.IntMath.Sector
---@field angle integer
---@field dir CS.VInt3
---@field pos CS.VInt3
---@field r integer
---@overload fun(pos: CS.VInt3, dir: CS.VInt3, angle: integer, r: integer): CS.IntMath.Sector
CS.IntMath.Sector = {}
---@param objA any
---@param objB any
---@return boolean
function CS.IntMath.Sector.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.IntMath.Sector.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.IntMath.Sector:Equals(obj) end
---@return integer
function CS.IntMath.Sector:GetHashCode() end
---@return table
function CS.IntMath.Sector:GetType() end
---@return string
function CS.IntMath.Sector:ToString() end

---@class CS.IntMath.Sphere
---@field c CS.VInt3
---@field r integer
---@overload fun(c: CS.VInt3, r: integer): CS.IntMath.Sphere
CS.IntMath.Sphere = {}
---@param objA any
---@param objB any
---@return boolean
function CS.IntMath.Sphere.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.IntMath.Sphere.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.IntMath.Sphere:Equals(obj) end
---@return integer
function CS.IntMath.Sphere:GetHashCode() end
---@return table
function CS.IntMath.Sphere:GetType() end
---@return string
function CS.IntMath.Sphere:ToString() end

---@class CS.IosTerrace
---@field PROTOCOL_VERSION string
---@field registeredAction table<string, fun(obj: string)>
---@overload fun(): CS.IosTerrace
CS.IosTerrace = {}
---@param objA any
---@param objB any
---@return boolean
function CS.IosTerrace.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.IosTerrace.ReferenceEquals(objA, objB) end
function CS.IosTerrace:AuthorizeFlashPhone() end
function CS.IosTerrace:AuthorizeWc() end
function CS.IosTerrace:ClearPushInfoData() end
function CS.IosTerrace:CloseBannerAd() end
function CS.IosTerrace:CloseFeedAd() end
---@return string
function CS.IosTerrace:DotContactData() end
---@return string
function CS.IosTerrace:DotInstallData() end
---@return string
function CS.IosTerrace:DotLaunchData() end
---@return string
function CS.IosTerrace:DotPoiData() end
---@return string
function CS.IosTerrace:DotPushInfoData() end
---@param obj any
---@return boolean
function CS.IosTerrace:Equals(obj) end
---@return integer
function CS.IosTerrace:GetHashCode() end
---@return string
function CS.IosTerrace:GetIosDeviceToken() end
---@return string
function CS.IosTerrace:GetNativeCopyStr() end
---@return string
function CS.IosTerrace:GetProtocolVersion() end
---@return table
function CS.IosTerrace:GetType() end
function CS.IosTerrace:GoToAppSystemSetting() end
function CS.IosTerrace:Init() end
---@param msgId string
---@param msgBody string
function CS.IosTerrace:InvokeCallback(msgId, msgBody) end
---@return boolean
function CS.IosTerrace:IsUserNotificationEnable() end
---@return boolean
function CS.IosTerrace:IsWcInstall() end
function CS.IosTerrace:KrellErrorTest() end
---@param spotId string
---@param positionX string
---@param positionY string
---@param viewWidth string
---@param viewHeight string
function CS.IosTerrace:LoadBannerAd(spotId, positionX, positionY, viewWidth, viewHeight) end
function CS.IosTerrace:NativeDeviceVibrate() end
---@return string
function CS.IosTerrace:NativeParams() end
---@param jsonString string
function CS.IosTerrace:NativeShare(jsonString) end
---@param url string
function CS.IosTerrace:OpenNativeUrl(url) end
---@param jsonString string
function CS.IosTerrace:PlayVideoAd(jsonString) end
---@param msgId string
---@param callback fun(obj: string)
function CS.IosTerrace:Register(msgId, callback) end
---@param spotId string
---@param positionX string
---@param positionY string
---@param viewWidth string
---@param viewHeight string
function CS.IosTerrace:RenderFeedAd(spotId, positionX, positionY, viewWidth, viewHeight) end
---@param level string
---@param errorInfo string
function CS.IosTerrace:SetBLogCustom(level, errorInfo) end
---@param key string
---@param value string
function CS.IosTerrace:SetBLogUserKV(key, value) end
---@param visible boolean
function CS.IosTerrace:SetBannerAdVisible(visible) end
---@param visible boolean
function CS.IosTerrace:SetFeedAdVisible(visible) end
---@param userId integer
function CS.IosTerrace:SetGameUserId(userId) end
---@param copyStr string
function CS.IosTerrace:SetNativeCopyStr(copyStr) end
---@return string
function CS.IosTerrace:ToString() end
---@param msgId string
function CS.IosTerrace:UnRegister(msgId) end
---@param jsonString string
function CS.IosTerrace:WcShare(jsonString) end

---@class CS.ItemGroup
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field cantianInactive boolean
---@field divideName string
---@field enabled boolean
---@field gap number
---@field haveDivide boolean
---@field isActiveAndEnabled boolean
---@field name string
---@field offset number
---@field onlyRunOnce boolean
---@field orderType CS.ItemGroup.ChildAlignType
---@field posType CS.ItemGroup.ItemPosType
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field targetGraphic CS.Tesvalk.Engine.UI.Graphic
---@field totalSize number
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.ItemGroup
CS.ItemGroup = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.ItemGroup.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.ItemGroup.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.ItemGroup.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.ItemGroup.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.ItemGroup.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.ItemGroup.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.ItemGroup:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.ItemGroup, type: table): CS.Tesvalk.Engine.Component
function CS.ItemGroup:GetComponent(fullTypeName) end
---@return integer
function CS.ItemGroup:GetHashCode() end
---@return table
function CS.ItemGroup:GetType() end
function CS.ItemGroup:RefreshPos() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.ItemGroup, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.ItemGroup:StartRoutine(routine) end
function CS.ItemGroup:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.ItemGroup, routine: CS.Tesvalk.Engine.Routine)
function CS.ItemGroup:StopRoutine(name) end
---@return string
function CS.ItemGroup:ToString() end
---@return boolean
function CS.ItemGroup:isNull() end

---@class CS.ItemGroup.ChildAlignType
---@field XMiddleCenter CS.ItemGroup.ChildAlignType
---@field XLeft CS.ItemGroup.ChildAlignType
---@field XRight CS.ItemGroup.ChildAlignType
---@field YMiddleCenter CS.ItemGroup.ChildAlignType
---@field YTop CS.ItemGroup.ChildAlignType
---@field YBottom CS.ItemGroup.ChildAlignType
---@field value integer
CS.ItemGroup.ChildAlignType = {}

---@class CS.ItemGroup.ItemPosType
---@field FixedGap CS.ItemGroup.ItemPosType
---@field FixedTotalSize CS.ItemGroup.ItemPosType
---@field FixedGraphic CS.ItemGroup.ItemPosType
---@field value integer
CS.ItemGroup.ItemPosType = {}

---@class CS.LauncherNative
---@overload fun(): CS.LauncherNative
CS.LauncherNative = {}
function CS.LauncherNative.Destroy() end
---@param objA any
---@param objB any
---@return boolean
function CS.LauncherNative.Equals(objA, objB) end
---@return CS.LauncherNative
function CS.LauncherNative.GetInstance() end
---@param objA any
---@param objB any
---@return boolean
function CS.LauncherNative.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.LauncherNative:Equals(obj) end
---@return integer
function CS.LauncherNative:GetHashCode() end
---@return table
function CS.LauncherNative:GetType() end
---@return string
function CS.LauncherNative:NativeParams() end
---@return string
function CS.LauncherNative:ToString() end

---@class CS.LuaComponent
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field csCompObj CS.Tesvalk.Engine.EngineObject
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field luaScriptName string
---@field luaScriptObj table
---@field name string
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field scriptName string
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.LuaComponent
CS.LuaComponent = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.LuaComponent.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.LuaComponent.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.LuaComponent.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.LuaComponent.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.LuaComponent.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.LuaComponent.ReferenceEquals(objA, objB) end
function CS.LuaComponent:Dispose() end
---@param obj any
---@return boolean
function CS.LuaComponent:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.LuaComponent, type: table): CS.Tesvalk.Engine.Component
function CS.LuaComponent:GetComponent(fullTypeName) end
---@return integer
function CS.LuaComponent:GetHashCode() end
---@return table
function CS.LuaComponent:GetType() end
---@param self table
---@param className string
---@return boolean
function CS.LuaComponent:IsKindOf(self, className) end
function CS.LuaComponent:OnAwake() end
function CS.LuaComponent:OnStart() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.LuaComponent, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.LuaComponent:StartRoutine(routine) end
function CS.LuaComponent:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.LuaComponent, routine: CS.Tesvalk.Engine.Routine)
function CS.LuaComponent:StopRoutine(name) end
---@return string
function CS.LuaComponent:ToString() end
---@param to_yield any
---@param callback fun()
function CS.LuaComponent:YieldAndCallback(to_yield, callback) end
---@return boolean
function CS.LuaComponent:isNull() end

---@class CS.LuaStateMachineComp
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field animator CS.Tesvalk.Engine.Animator
---@field enabled boolean
---@field luaScriptName string
---@field luaScriptObj table
---@overload fun(): CS.LuaStateMachineComp
CS.LuaStateMachineComp = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.LuaStateMachineComp.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.LuaStateMachineComp.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.LuaStateMachineComp.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.LuaStateMachineComp.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.LuaStateMachineComp.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.LuaStateMachineComp.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.LuaStateMachineComp:Equals(obj) end
---@return integer
function CS.LuaStateMachineComp:GetHashCode() end
---@return table
function CS.LuaStateMachineComp:GetType() end
---@param animator CS.Tesvalk.Engine.Animator
---@param stateInfo CS.Tesvalk.Engine.AnimatorStateInfo
---@param layerIndex integer
function CS.LuaStateMachineComp:OnStateEnter(animator, stateInfo, layerIndex) end
---@param animator CS.Tesvalk.Engine.Animator
---@param stateInfo CS.Tesvalk.Engine.AnimatorStateInfo
---@param layerIndex integer
function CS.LuaStateMachineComp:OnStateExit(animator, stateInfo, layerIndex) end
---@param animator CS.Tesvalk.Engine.Animator
---@param stateInfo CS.Tesvalk.Engine.AnimatorStateInfo
---@param layerIndex integer
function CS.LuaStateMachineComp:OnStateUpdate(animator, stateInfo, layerIndex) end
---@return string
function CS.LuaStateMachineComp:ToString() end
---@return boolean
function CS.LuaStateMachineComp:isNull() end

---@class CS.PageViewExt
CS.PageViewExt = {}
---@param objA any
---@param objB any
---@return boolean
function CS.PageViewExt.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.PageViewExt.ReferenceEquals(objA, objB) end
---@param view CS.Tesvalk.Engine.UI.PageView
---@param self table
---@param callback fun(arg1: table, arg2: integer)
function CS.PageViewExt.SetPageCallback(view, self, callback) end
---@param obj any
---@return boolean
function CS.PageViewExt:Equals(obj) end
---@return integer
function CS.PageViewExt:GetHashCode() end
---@return table
function CS.PageViewExt:GetType() end
---@return string
function CS.PageViewExt:ToString() end

---@class CS.ParticleMask
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field mt CS.Tesvalk.Engine.Material
---@field name string
---@field rectTrans CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.ParticleMask
CS.ParticleMask = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.ParticleMask.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.ParticleMask.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.ParticleMask.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.ParticleMask.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.ParticleMask.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.ParticleMask.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.ParticleMask:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.ParticleMask, type: table): CS.Tesvalk.Engine.Component
function CS.ParticleMask:GetComponent(fullTypeName) end
---@return integer
function CS.ParticleMask:GetHashCode() end
---@return table
function CS.ParticleMask:GetType() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.ParticleMask, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.ParticleMask:StartRoutine(routine) end
function CS.ParticleMask:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.ParticleMask, routine: CS.Tesvalk.Engine.Routine)
function CS.ParticleMask:StopRoutine(name) end
---@return string
function CS.ParticleMask:ToString() end
---@return boolean
function CS.ParticleMask:isNull() end

---@class CS.PoolManager
---@field MaxPoolSize integer
---@overload fun(): CS.PoolManager
CS.PoolManager = {}
---@param objA any
---@param objB any
---@return boolean
function CS.PoolManager.Equals(objA, objB) end
---@return CS.PoolManager
function CS.PoolManager.GetInstance() end
---@param objA any
---@param objB any
---@return boolean
function CS.PoolManager.ReferenceEquals(objA, objB) end
function CS.PoolManager:Clear() end
---@param name string
---@return integer
function CS.PoolManager:CountIdle(name) end
---@param name string
---@return integer
function CS.PoolManager:CountSpawned(name) end
---@param name string
---@param template CS.Tesvalk.Engine.SceneObject
---@param preload? integer
---@param limit? integer
function CS.PoolManager:CreatePool(name, template, preload, limit) end
---@param obj CS.Tesvalk.Engine.SceneObject
function CS.PoolManager:Despawn(obj) end
---@param name string
function CS.PoolManager:DestroyPool(name) end
---@param obj any
---@return boolean
function CS.PoolManager:Equals(obj) end
---@return integer
function CS.PoolManager:GetHashCode() end
---@return table
function CS.PoolManager:GetType() end
---@param name string
---@return boolean
function CS.PoolManager:HasPool(name) end
---@param name string
---@param parent? CS.Tesvalk.Engine.Transform
---@return CS.Tesvalk.Engine.SceneObject
function CS.PoolManager:Spawn(name, parent) end
---@return string
function CS.PoolManager:ToString() end

---@class CS.RaycastExt
CS.RaycastExt = {}
---@param objA any
---@param objB any
---@return boolean
function CS.RaycastExt.Equals(objA, objB) end
---@param ray CS.Tesvalk.Engine.Ray
---@return CS.RaycastExt.RayResult
function CS.RaycastExt.Raycast1(ray) end
---@param graphicRaycaster CS.Tesvalk.Engine.UI.IUIRaycaster
---@param data CS.Tesvalk.Engine.UI.PointerEventData
---@return boolean
function CS.RaycastExt.Raycast2(graphicRaycaster, data) end
---@param objA any
---@param objB any
---@return boolean
function CS.RaycastExt.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.RaycastExt:Equals(obj) end
---@return integer
function CS.RaycastExt:GetHashCode() end
---@return table
function CS.RaycastExt:GetType() end
---@return string
function CS.RaycastExt:ToString() end

---@class CS.RaycastExt.RayResult
---@field hit CS.Tesvalk.Engine.RaycastHit
---@field isOk boolean
CS.RaycastExt.RayResult = {}
---@param objA any
---@param objB any
---@return boolean
function CS.RaycastExt.RayResult.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.RaycastExt.RayResult.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.RaycastExt.RayResult:Equals(obj) end
---@return integer
function CS.RaycastExt.RayResult:GetHashCode() end
---@return table
function CS.RaycastExt.RayResult:GetType() end
---@return string
function CS.RaycastExt.RayResult:ToString() end

---@class CS.RecordVoiceClass
---@field FirstSampleTimeout number
---@field Frequency integer
---@field MaxFirstSampleTimeout number
---@field RecordFileName string
---@overload fun(): CS.RecordVoiceClass
CS.RecordVoiceClass = {}
---@param objA any
---@param objB any
---@return boolean
function CS.RecordVoiceClass.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.RecordVoiceClass.ReferenceEquals(objA, objB) end
---@param recordLoclPath string
function CS.RecordVoiceClass:ClearClipCache(recordLoclPath) end
---@param obj any
---@return boolean
function CS.RecordVoiceClass:Equals(obj) end
---@return integer
function CS.RecordVoiceClass:GetHashCode() end
---@return table
function CS.RecordVoiceClass:GetType() end
---@param maxRecordTime integer
---@return boolean
function CS.RecordVoiceClass:StartRecord(maxRecordTime) end
---@param uid integer
---@param recordLoclPath string
---@param isSave boolean
---@return number
function CS.RecordVoiceClass:StopRecord(uid, recordLoclPath, isSave) end
---@return string
function CS.RecordVoiceClass:ToString() end

---@class CS.ResManager
---@field RemotLuaUrl string
---@field UPDATE_DIR string
---@field UnloadDirectly boolean
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field m_BigAB string[]
---@field name string
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.ResManager
CS.ResManager = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.ResManager.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.ResManager.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.ResManager.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.ResManager.Equals(objA, objB) end
function CS.ResManager.ForgetRemoteFailure() end
---@return CS.ResManager
function CS.ResManager.GetInstance() end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.ResManager.Instantiate(original) end
---@param resName string
---@return string
function CS.ResManager.ModulePath(resName) end
---@param objA any
---@param objB any
---@return boolean
function CS.ResManager.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.ResManager:Equals(obj) end
---@return string[]
function CS.ResManager:GetAllABList() end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.ResManager, type: table): CS.Tesvalk.Engine.Component
function CS.ResManager:GetComponent(fullTypeName) end
---@return integer
function CS.ResManager:GetHashCode() end
---@return table
function CS.ResManager:GetType() end
---@param name string
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(self: CS.ResManager, type: CS.ResType, name: string): CS.Tesvalk.Engine.EngineObject
function CS.ResManager:Load(name) end
---@param bundleNames string[]
---@overload fun(self: CS.ResManager, bundleName: string): CS.Tesvalk.Engine.AssetBundle
function CS.ResManager:LoadAB(bundleNames) end
---@param resName string
---@return string
function CS.ResManager:LoadBytes(resName) end
---@param name string
---@return CS.Tesvalk.Engine.Font
function CS.ResManager:LoadFont(name) end
---@param resName string
---@return string
function CS.ResManager:LoadLua(resName) end
---@param name string
---@return CS.Tesvalk.Engine.Sprite
function CS.ResManager:LoadSprite(name) end
---@param resName string
---@return string
function CS.ResManager:LoadText(resName) end
---@param name string
---@return CS.Tesvalk.Engine.Texture2D
function CS.ResManager:LoadTexture(name) end
---@param name string
---@param parent? CS.Tesvalk.Engine.Transform
---@return CS.Tesvalk.Engine.SceneObject
function CS.ResManager:LoadUI(name, parent) end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.ResManager, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.ResManager:StartRoutine(routine) end
function CS.ResManager:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.ResManager, routine: CS.Tesvalk.Engine.Routine)
function CS.ResManager:StopRoutine(name) end
---@return string
function CS.ResManager:ToString() end
---@param bundleNames string[]
---@param flag? boolean
---@overload fun(self: CS.ResManager, bundleName: string, flag?: boolean)
function CS.ResManager:UnLoadAB(bundleNames, flag) end
---@param flag? boolean
function CS.ResManager:UnLoadAllAB(flag) end
function CS.ResManager:UnloadUnusedAssets() end
---@return boolean
function CS.ResManager:isNull() end

---@class CS.ResType
---@field Lua CS.ResType
---@field Text CS.ResType
---@field Bytes CS.ResType
---@field GameObject CS.ResType
---@field Prefab CS.ResType
---@field Texture CS.ResType
---@field Sprite CS.ResType
---@field Atlas CS.ResType
---@field Material CS.ResType
---@field Animation CS.ResType
---@field Controller CS.ResType
---@field Audio CS.ResType
---@field Font CS.ResType
---@field MaxNum CS.ResType
---@field value integer
CS.ResType = {}

---@class CS.SpriteAnimation
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field curIndex integer
---@field enabled boolean
---@field frameRate number
---@field isActiveAndEnabled boolean
---@field isLoop boolean
---@field isPlaying boolean
---@field isSnap boolean
---@field name string
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.SpriteAnimation
CS.SpriteAnimation = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.SpriteAnimation.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.SpriteAnimation.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.SpriteAnimation.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.SpriteAnimation.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.SpriteAnimation.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.SpriteAnimation.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.SpriteAnimation:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.SpriteAnimation, type: table): CS.Tesvalk.Engine.Component
function CS.SpriteAnimation:GetComponent(fullTypeName) end
---@return integer
function CS.SpriteAnimation:GetHashCode() end
---@return table
function CS.SpriteAnimation:GetType() end
---@param spriteCntr CS.System.Collections.Generic.List_Sprite
function CS.SpriteAnimation:Init(spriteCntr) end
function CS.SpriteAnimation:Pause() end
function CS.SpriteAnimation:Play() end
function CS.SpriteAnimation:PlayReverse() end
function CS.SpriteAnimation:Resume() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.SpriteAnimation, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.SpriteAnimation:StartRoutine(routine) end
function CS.SpriteAnimation:Stop() end
function CS.SpriteAnimation:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.SpriteAnimation, routine: CS.Tesvalk.Engine.Routine)
function CS.SpriteAnimation:StopRoutine(name) end
---@return string
function CS.SpriteAnimation:ToString() end
---@return boolean
function CS.SpriteAnimation:isNull() end
CS.System = {}

---@class CS.System.Action
---@overload fun(): nil
CS.System.Action = {}

---@class CS.System.Action_String
---@overload fun(obj: string): nil
CS.System.Action_String = {}
CS.System.Collections = {}
CS.System.Collections.Generic = {}

---@class CS.System.Collections.Generic.List_Int32
---@field Capacity integer
---@field Count integer
---@overload fun(): CS.System.Collections.Generic.List_Int32
---@overload fun(collection: integer[]): CS.System.Collections.Generic.List_Int32
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_Int32
CS.System.Collections.Generic.List_Int32 = {}
---@param objA any
---@param objB any
---@return boolean
function CS.System.Collections.Generic.List_Int32.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.System.Collections.Generic.List_Int32.ReferenceEquals(objA, objB) end
---@param item integer
function CS.System.Collections.Generic.List_Int32:Add(item) end
---@param collection integer[]
function CS.System.Collections.Generic.List_Int32:AddRange(collection) end
---@return integer[]
function CS.System.Collections.Generic.List_Int32:AsReadOnly() end
---@param item integer
---@return integer
function CS.System.Collections.Generic.List_Int32:BinarySearch(item) end
function CS.System.Collections.Generic.List_Int32:Clear() end
---@param item integer
---@return boolean
function CS.System.Collections.Generic.List_Int32:Contains(item) end
---@param array integer[]
---@overload fun(self: CS.System.Collections.Generic.List_Int32, array: integer[], arrayIndex: integer)
---@overload fun(self: CS.System.Collections.Generic.List_Int32, index: integer, array: integer[], arrayIndex: integer, count: integer)
function CS.System.Collections.Generic.List_Int32:CopyTo(array) end
---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_Int32:EnsureCapacity(capacity) end
---@param obj any
---@return boolean
function CS.System.Collections.Generic.List_Int32:Equals(obj) end
---@param match fun(obj: integer): boolean
---@return boolean
function CS.System.Collections.Generic.List_Int32:Exists(match) end
---@param match fun(obj: integer): boolean
---@return integer
function CS.System.Collections.Generic.List_Int32:Find(match) end
---@param match fun(obj: integer): boolean
---@return CS.System.Collections.Generic.List_Int32
function CS.System.Collections.Generic.List_Int32:FindAll(match) end
---@param match fun(obj: integer): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Int32, startIndex: integer, match: fun(obj: integer): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_Int32, startIndex: integer, count: integer, match: fun(obj: integer): boolean): integer
function CS.System.Collections.Generic.List_Int32:FindIndex(match) end
---@param match fun(obj: integer): boolean
---@return integer
function CS.System.Collections.Generic.List_Int32:FindLast(match) end
---@param match fun(obj: integer): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Int32, startIndex: integer, match: fun(obj: integer): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_Int32, startIndex: integer, count: integer, match: fun(obj: integer): boolean): integer
function CS.System.Collections.Generic.List_Int32:FindLastIndex(match) end
---@param action fun(obj: integer)
function CS.System.Collections.Generic.List_Int32:ForEach(action) end
---@return integer
function CS.System.Collections.Generic.List_Int32:GetHashCode() end
---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_Int32
function CS.System.Collections.Generic.List_Int32:GetRange(index, count) end
---@return table
function CS.System.Collections.Generic.List_Int32:GetType() end
---@param item integer
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Int32, item: integer, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_Int32, item: integer, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_Int32:IndexOf(item) end
---@param index integer
---@param item integer
function CS.System.Collections.Generic.List_Int32:Insert(index, item) end
---@param index integer
---@param collection integer[]
function CS.System.Collections.Generic.List_Int32:InsertRange(index, collection) end
---@param item integer
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Int32, item: integer, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_Int32, item: integer, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_Int32:LastIndexOf(item) end
---@param item integer
---@return boolean
function CS.System.Collections.Generic.List_Int32:Remove(item) end
---@param match fun(obj: integer): boolean
---@return integer
function CS.System.Collections.Generic.List_Int32:RemoveAll(match) end
---@param index integer
function CS.System.Collections.Generic.List_Int32:RemoveAt(index) end
---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_Int32:RemoveRange(index, count) end
---@overload fun(self: CS.System.Collections.Generic.List_Int32, index: integer, count: integer)
function CS.System.Collections.Generic.List_Int32:Reverse() end
---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_Int32
function CS.System.Collections.Generic.List_Int32:Slice(start, length) end
---@overload fun(self: CS.System.Collections.Generic.List_Int32, comparison: fun(x: integer, y: integer): integer)
function CS.System.Collections.Generic.List_Int32:Sort() end
---@return integer[]
function CS.System.Collections.Generic.List_Int32:ToArray() end
---@return string
function CS.System.Collections.Generic.List_Int32:ToString() end
function CS.System.Collections.Generic.List_Int32:TrimExcess() end
---@param match fun(obj: integer): boolean
---@return boolean
function CS.System.Collections.Generic.List_Int32:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_Object
---@field Capacity integer
---@field Count integer
---@overload fun(): CS.System.Collections.Generic.List_Object
---@overload fun(collection: any[]): CS.System.Collections.Generic.List_Object
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_Object
CS.System.Collections.Generic.List_Object = {}
---@param objA any
---@param objB any
---@return boolean
function CS.System.Collections.Generic.List_Object.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.System.Collections.Generic.List_Object.ReferenceEquals(objA, objB) end
---@param item any
function CS.System.Collections.Generic.List_Object:Add(item) end
---@param collection any[]
function CS.System.Collections.Generic.List_Object:AddRange(collection) end
---@return any[]
function CS.System.Collections.Generic.List_Object:AsReadOnly() end
---@param item any
---@return integer
function CS.System.Collections.Generic.List_Object:BinarySearch(item) end
function CS.System.Collections.Generic.List_Object:Clear() end
---@param item any
---@return boolean
function CS.System.Collections.Generic.List_Object:Contains(item) end
---@param array any[]
---@overload fun(self: CS.System.Collections.Generic.List_Object, array: any[], arrayIndex: integer)
---@overload fun(self: CS.System.Collections.Generic.List_Object, index: integer, array: any[], arrayIndex: integer, count: integer)
function CS.System.Collections.Generic.List_Object:CopyTo(array) end
---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_Object:EnsureCapacity(capacity) end
---@param obj any
---@return boolean
function CS.System.Collections.Generic.List_Object:Equals(obj) end
---@param match fun(obj: any): boolean
---@return boolean
function CS.System.Collections.Generic.List_Object:Exists(match) end
---@param match fun(obj: any): boolean
---@return any
function CS.System.Collections.Generic.List_Object:Find(match) end
---@param match fun(obj: any): boolean
---@return CS.System.Collections.Generic.List_Object
function CS.System.Collections.Generic.List_Object:FindAll(match) end
---@param match fun(obj: any): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Object, startIndex: integer, match: fun(obj: any): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_Object, startIndex: integer, count: integer, match: fun(obj: any): boolean): integer
function CS.System.Collections.Generic.List_Object:FindIndex(match) end
---@param match fun(obj: any): boolean
---@return any
function CS.System.Collections.Generic.List_Object:FindLast(match) end
---@param match fun(obj: any): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Object, startIndex: integer, match: fun(obj: any): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_Object, startIndex: integer, count: integer, match: fun(obj: any): boolean): integer
function CS.System.Collections.Generic.List_Object:FindLastIndex(match) end
---@param action fun(obj: any)
function CS.System.Collections.Generic.List_Object:ForEach(action) end
---@return integer
function CS.System.Collections.Generic.List_Object:GetHashCode() end
---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_Object
function CS.System.Collections.Generic.List_Object:GetRange(index, count) end
---@return table
function CS.System.Collections.Generic.List_Object:GetType() end
---@param item any
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Object, item: any, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_Object, item: any, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_Object:IndexOf(item) end
---@param index integer
---@param item any
function CS.System.Collections.Generic.List_Object:Insert(index, item) end
---@param index integer
---@param collection any[]
function CS.System.Collections.Generic.List_Object:InsertRange(index, collection) end
---@param item any
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Object, item: any, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_Object, item: any, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_Object:LastIndexOf(item) end
---@param item any
---@return boolean
function CS.System.Collections.Generic.List_Object:Remove(item) end
---@param match fun(obj: any): boolean
---@return integer
function CS.System.Collections.Generic.List_Object:RemoveAll(match) end
---@param index integer
function CS.System.Collections.Generic.List_Object:RemoveAt(index) end
---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_Object:RemoveRange(index, count) end
---@overload fun(self: CS.System.Collections.Generic.List_Object, index: integer, count: integer)
function CS.System.Collections.Generic.List_Object:Reverse() end
---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_Object
function CS.System.Collections.Generic.List_Object:Slice(start, length) end
---@overload fun(self: CS.System.Collections.Generic.List_Object, comparison: fun(x: any, y: any): integer)
function CS.System.Collections.Generic.List_Object:Sort() end
---@return any[]
function CS.System.Collections.Generic.List_Object:ToArray() end
---@return string
function CS.System.Collections.Generic.List_Object:ToString() end
function CS.System.Collections.Generic.List_Object:TrimExcess() end
---@param match fun(obj: any): boolean
---@return boolean
function CS.System.Collections.Generic.List_Object:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_ParticleBurst
---@field Capacity integer
---@field Count integer
---@overload fun(): CS.System.Collections.Generic.List_ParticleBurst
---@overload fun(collection: CS.Tesvalk.Engine.UI.ParticleBurst[]): CS.System.Collections.Generic.List_ParticleBurst
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_ParticleBurst
CS.System.Collections.Generic.List_ParticleBurst = {}
---@param objA any
---@param objB any
---@return boolean
function CS.System.Collections.Generic.List_ParticleBurst.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.System.Collections.Generic.List_ParticleBurst.ReferenceEquals(objA, objB) end
---@param item CS.Tesvalk.Engine.UI.ParticleBurst
function CS.System.Collections.Generic.List_ParticleBurst:Add(item) end
---@param collection CS.Tesvalk.Engine.UI.ParticleBurst[]
function CS.System.Collections.Generic.List_ParticleBurst:AddRange(collection) end
---@return CS.Tesvalk.Engine.UI.ParticleBurst[]
function CS.System.Collections.Generic.List_ParticleBurst:AsReadOnly() end
---@param item CS.Tesvalk.Engine.UI.ParticleBurst
---@return integer
function CS.System.Collections.Generic.List_ParticleBurst:BinarySearch(item) end
function CS.System.Collections.Generic.List_ParticleBurst:Clear() end
---@param item CS.Tesvalk.Engine.UI.ParticleBurst
---@return boolean
function CS.System.Collections.Generic.List_ParticleBurst:Contains(item) end
---@param array CS.Tesvalk.Engine.UI.ParticleBurst[]
---@overload fun(self: CS.System.Collections.Generic.List_ParticleBurst, array: CS.Tesvalk.Engine.UI.ParticleBurst[], arrayIndex: integer)
---@overload fun(self: CS.System.Collections.Generic.List_ParticleBurst, index: integer, array: CS.Tesvalk.Engine.UI.ParticleBurst[], arrayIndex: integer, count: integer)
function CS.System.Collections.Generic.List_ParticleBurst:CopyTo(array) end
---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_ParticleBurst:EnsureCapacity(capacity) end
---@param obj any
---@return boolean
function CS.System.Collections.Generic.List_ParticleBurst:Equals(obj) end
---@return integer
function CS.System.Collections.Generic.List_ParticleBurst:GetHashCode() end
---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_ParticleBurst
function CS.System.Collections.Generic.List_ParticleBurst:GetRange(index, count) end
---@return table
function CS.System.Collections.Generic.List_ParticleBurst:GetType() end
---@param item CS.Tesvalk.Engine.UI.ParticleBurst
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_ParticleBurst, item: CS.Tesvalk.Engine.UI.ParticleBurst, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_ParticleBurst, item: CS.Tesvalk.Engine.UI.ParticleBurst, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_ParticleBurst:IndexOf(item) end
---@param index integer
---@param item CS.Tesvalk.Engine.UI.ParticleBurst
function CS.System.Collections.Generic.List_ParticleBurst:Insert(index, item) end
---@param index integer
---@param collection CS.Tesvalk.Engine.UI.ParticleBurst[]
function CS.System.Collections.Generic.List_ParticleBurst:InsertRange(index, collection) end
---@param item CS.Tesvalk.Engine.UI.ParticleBurst
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_ParticleBurst, item: CS.Tesvalk.Engine.UI.ParticleBurst, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_ParticleBurst, item: CS.Tesvalk.Engine.UI.ParticleBurst, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_ParticleBurst:LastIndexOf(item) end
---@param item CS.Tesvalk.Engine.UI.ParticleBurst
---@return boolean
function CS.System.Collections.Generic.List_ParticleBurst:Remove(item) end
---@param index integer
function CS.System.Collections.Generic.List_ParticleBurst:RemoveAt(index) end
---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_ParticleBurst:RemoveRange(index, count) end
---@overload fun(self: CS.System.Collections.Generic.List_ParticleBurst, index: integer, count: integer)
function CS.System.Collections.Generic.List_ParticleBurst:Reverse() end
---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_ParticleBurst
function CS.System.Collections.Generic.List_ParticleBurst:Slice(start, length) end
function CS.System.Collections.Generic.List_ParticleBurst:Sort() end
---@return CS.Tesvalk.Engine.UI.ParticleBurst[]
function CS.System.Collections.Generic.List_ParticleBurst:ToArray() end
---@return string
function CS.System.Collections.Generic.List_ParticleBurst:ToString() end
function CS.System.Collections.Generic.List_ParticleBurst:TrimExcess() end

---@class CS.System.Collections.Generic.List_Sprite
---@field Capacity integer
---@field Count integer
---@overload fun(): CS.System.Collections.Generic.List_Sprite
---@overload fun(collection: CS.Tesvalk.Engine.Sprite[]): CS.System.Collections.Generic.List_Sprite
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_Sprite
CS.System.Collections.Generic.List_Sprite = {}
---@param objA any
---@param objB any
---@return boolean
function CS.System.Collections.Generic.List_Sprite.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.System.Collections.Generic.List_Sprite.ReferenceEquals(objA, objB) end
---@param item CS.Tesvalk.Engine.Sprite
function CS.System.Collections.Generic.List_Sprite:Add(item) end
---@param collection CS.Tesvalk.Engine.Sprite[]
function CS.System.Collections.Generic.List_Sprite:AddRange(collection) end
---@return CS.Tesvalk.Engine.Sprite[]
function CS.System.Collections.Generic.List_Sprite:AsReadOnly() end
---@param item CS.Tesvalk.Engine.Sprite
---@return integer
function CS.System.Collections.Generic.List_Sprite:BinarySearch(item) end
function CS.System.Collections.Generic.List_Sprite:Clear() end
---@param item CS.Tesvalk.Engine.Sprite
---@return boolean
function CS.System.Collections.Generic.List_Sprite:Contains(item) end
---@param array CS.Tesvalk.Engine.Sprite[]
---@overload fun(self: CS.System.Collections.Generic.List_Sprite, array: CS.Tesvalk.Engine.Sprite[], arrayIndex: integer)
---@overload fun(self: CS.System.Collections.Generic.List_Sprite, index: integer, array: CS.Tesvalk.Engine.Sprite[], arrayIndex: integer, count: integer)
function CS.System.Collections.Generic.List_Sprite:CopyTo(array) end
---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_Sprite:EnsureCapacity(capacity) end
---@param obj any
---@return boolean
function CS.System.Collections.Generic.List_Sprite:Equals(obj) end
---@return integer
function CS.System.Collections.Generic.List_Sprite:GetHashCode() end
---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_Sprite
function CS.System.Collections.Generic.List_Sprite:GetRange(index, count) end
---@return table
function CS.System.Collections.Generic.List_Sprite:GetType() end
---@param item CS.Tesvalk.Engine.Sprite
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Sprite, item: CS.Tesvalk.Engine.Sprite, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_Sprite, item: CS.Tesvalk.Engine.Sprite, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_Sprite:IndexOf(item) end
---@param index integer
---@param item CS.Tesvalk.Engine.Sprite
function CS.System.Collections.Generic.List_Sprite:Insert(index, item) end
---@param index integer
---@param collection CS.Tesvalk.Engine.Sprite[]
function CS.System.Collections.Generic.List_Sprite:InsertRange(index, collection) end
---@param item CS.Tesvalk.Engine.Sprite
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Sprite, item: CS.Tesvalk.Engine.Sprite, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_Sprite, item: CS.Tesvalk.Engine.Sprite, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_Sprite:LastIndexOf(item) end
---@param item CS.Tesvalk.Engine.Sprite
---@return boolean
function CS.System.Collections.Generic.List_Sprite:Remove(item) end
---@param index integer
function CS.System.Collections.Generic.List_Sprite:RemoveAt(index) end
---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_Sprite:RemoveRange(index, count) end
---@overload fun(self: CS.System.Collections.Generic.List_Sprite, index: integer, count: integer)
function CS.System.Collections.Generic.List_Sprite:Reverse() end
---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_Sprite
function CS.System.Collections.Generic.List_Sprite:Slice(start, length) end
function CS.System.Collections.Generic.List_Sprite:Sort() end
---@return CS.Tesvalk.Engine.Sprite[]
function CS.System.Collections.Generic.List_Sprite:ToArray() end
---@return string
function CS.System.Collections.Generic.List_Sprite:ToString() end
function CS.System.Collections.Generic.List_Sprite:TrimExcess() end

---@class CS.System.Convert
---@field DBNull any
CS.System.Convert = {}
---@param value any
---@param conversionType table
---@return any
---@overload fun(value: any, typeCode: integer): any
function CS.System.Convert.ChangeType(value, conversionType) end
---@param objA any
---@param objB any
---@return boolean
function CS.System.Convert.Equals(objA, objB) end
---@param inArray integer[]
---@param offset integer
---@param length integer
---@return string
function CS.System.Convert.FromBase64CharArray(inArray, offset, length) end
---@param s string
---@return string
function CS.System.Convert.FromBase64String(s) end
---@param s string
---@return string
function CS.System.Convert.FromHexString(s) end
---@param value any
---@return integer
function CS.System.Convert.GetTypeCode(value) end
---@param value any
---@return boolean
function CS.System.Convert.IsDBNull(value) end
---@param objA any
---@param objB any
---@return boolean
function CS.System.Convert.ReferenceEquals(objA, objB) end
---@param inArray string
---@param offsetIn integer
---@param length integer
---@param outArray integer[]
---@param offsetOut integer
---@return integer
---@overload fun(inArray: string, offsetIn: integer, length: integer, outArray: integer[], offsetOut: integer, options: integer): integer
function CS.System.Convert.ToBase64CharArray(inArray, offsetIn, length, outArray, offsetOut) end
---@param inArray string
---@return string
---@overload fun(inArray: string, options: integer): string
---@overload fun(inArray: string, offset: integer, length: integer): string
---@overload fun(inArray: string, offset: integer, length: integer, options: integer): string
function CS.System.Convert.ToBase64String(inArray) end
---@param value boolean
---@return boolean
---@overload fun(value: integer): boolean
---@overload fun(value: integer): boolean
---@overload fun(value: CS.System.DateTime): boolean
---@overload fun(value: number): boolean
---@overload fun(value: number): boolean
---@overload fun(value: integer): boolean
---@overload fun(value: integer): boolean
---@overload fun(value: integer): boolean
---@overload fun(value: any): boolean
---@overload fun(value: integer): boolean
---@overload fun(value: number): boolean
---@overload fun(value: string): boolean
---@overload fun(value: integer): boolean
---@overload fun(value: integer): boolean
---@overload fun(value: integer): boolean
function CS.System.Convert.ToBoolean(value) end
---@param value boolean
---@return integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: CS.System.DateTime): integer
---@overload fun(value: number): integer
---@overload fun(value: number): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: any): integer
---@overload fun(value: integer): integer
---@overload fun(value: number): integer
---@overload fun(value: string): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: string, fromBase: integer): integer
function CS.System.Convert.ToByte(value) end
---@param value boolean
---@return integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: CS.System.DateTime): integer
---@overload fun(value: number): integer
---@overload fun(value: number): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: any): integer
---@overload fun(value: integer): integer
---@overload fun(value: number): integer
---@overload fun(value: string): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
function CS.System.Convert.ToChar(value) end
---@param value boolean
---@return CS.System.DateTime
---@overload fun(value: integer): CS.System.DateTime
---@overload fun(value: integer): CS.System.DateTime
---@overload fun(value: CS.System.DateTime): CS.System.DateTime
---@overload fun(value: number): CS.System.DateTime
---@overload fun(value: number): CS.System.DateTime
---@overload fun(value: integer): CS.System.DateTime
---@overload fun(value: integer): CS.System.DateTime
---@overload fun(value: integer): CS.System.DateTime
---@overload fun(value: any): CS.System.DateTime
---@overload fun(value: integer): CS.System.DateTime
---@overload fun(value: number): CS.System.DateTime
---@overload fun(value: string): CS.System.DateTime
---@overload fun(value: integer): CS.System.DateTime
---@overload fun(value: integer): CS.System.DateTime
---@overload fun(value: integer): CS.System.DateTime
function CS.System.Convert.ToDateTime(value) end
---@param value boolean
---@return number
---@overload fun(value: integer): number
---@overload fun(value: integer): number
---@overload fun(value: CS.System.DateTime): number
---@overload fun(value: number): number
---@overload fun(value: number): number
---@overload fun(value: integer): number
---@overload fun(value: integer): number
---@overload fun(value: integer): number
---@overload fun(value: any): number
---@overload fun(value: integer): number
---@overload fun(value: number): number
---@overload fun(value: string): number
---@overload fun(value: integer): number
---@overload fun(value: integer): number
---@overload fun(value: integer): number
function CS.System.Convert.ToDecimal(value) end
---@param value boolean
---@return number
---@overload fun(value: integer): number
---@overload fun(value: integer): number
---@overload fun(value: CS.System.DateTime): number
---@overload fun(value: number): number
---@overload fun(value: number): number
---@overload fun(value: integer): number
---@overload fun(value: integer): number
---@overload fun(value: integer): number
---@overload fun(value: any): number
---@overload fun(value: integer): number
---@overload fun(value: number): number
---@overload fun(value: string): number
---@overload fun(value: integer): number
---@overload fun(value: integer): number
---@overload fun(value: integer): number
function CS.System.Convert.ToDouble(value) end
---@param inArray string
---@return string
---@overload fun(inArray: string, offset: integer, length: integer): string
function CS.System.Convert.ToHexString(inArray) end
---@param inArray string
---@return string
---@overload fun(inArray: string, offset: integer, length: integer): string
function CS.System.Convert.ToHexStringLower(inArray) end
---@param value boolean
---@return integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: CS.System.DateTime): integer
---@overload fun(value: number): integer
---@overload fun(value: number): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: any): integer
---@overload fun(value: integer): integer
---@overload fun(value: number): integer
---@overload fun(value: string): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: string, fromBase: integer): integer
function CS.System.Convert.ToInt16(value) end
---@param value boolean
---@return integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: CS.System.DateTime): integer
---@overload fun(value: number): integer
---@overload fun(value: number): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: any): integer
---@overload fun(value: integer): integer
---@overload fun(value: number): integer
---@overload fun(value: string): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: string, fromBase: integer): integer
function CS.System.Convert.ToInt32(value) end
---@param value boolean
---@return integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: CS.System.DateTime): integer
---@overload fun(value: number): integer
---@overload fun(value: number): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: any): integer
---@overload fun(value: integer): integer
---@overload fun(value: number): integer
---@overload fun(value: string): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: string, fromBase: integer): integer
function CS.System.Convert.ToInt64(value) end
---@param value boolean
---@return integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: CS.System.DateTime): integer
---@overload fun(value: number): integer
---@overload fun(value: number): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: any): integer
---@overload fun(value: integer): integer
---@overload fun(value: number): integer
---@overload fun(value: string): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: string, fromBase: integer): integer
function CS.System.Convert.ToSByte(value) end
---@param value boolean
---@return number
---@overload fun(value: integer): number
---@overload fun(value: integer): number
---@overload fun(value: CS.System.DateTime): number
---@overload fun(value: number): number
---@overload fun(value: number): number
---@overload fun(value: integer): number
---@overload fun(value: integer): number
---@overload fun(value: integer): number
---@overload fun(value: any): number
---@overload fun(value: integer): number
---@overload fun(value: number): number
---@overload fun(value: string): number
---@overload fun(value: integer): number
---@overload fun(value: integer): number
---@overload fun(value: integer): number
function CS.System.Convert.ToSingle(value) end
---@param value boolean
---@return string
---@overload fun(value: integer): string
---@overload fun(value: integer): string
---@overload fun(value: CS.System.DateTime): string
---@overload fun(value: number): string
---@overload fun(value: number): string
---@overload fun(value: integer): string
---@overload fun(value: integer): string
---@overload fun(value: integer): string
---@overload fun(value: any): string
---@overload fun(value: integer): string
---@overload fun(value: number): string
---@overload fun(value: string): string
---@overload fun(value: integer): string
---@overload fun(value: integer): string
---@overload fun(value: integer): string
---@overload fun(value: integer, toBase: integer): string
---@overload fun(value: integer, toBase: integer): string
---@overload fun(value: integer, toBase: integer): string
---@overload fun(value: integer, toBase: integer): string
function CS.System.Convert.ToString(value) end
---@param value boolean
---@return integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: CS.System.DateTime): integer
---@overload fun(value: number): integer
---@overload fun(value: number): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: any): integer
---@overload fun(value: integer): integer
---@overload fun(value: number): integer
---@overload fun(value: string): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: string, fromBase: integer): integer
function CS.System.Convert.ToUInt16(value) end
---@param value boolean
---@return integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: CS.System.DateTime): integer
---@overload fun(value: number): integer
---@overload fun(value: number): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: any): integer
---@overload fun(value: integer): integer
---@overload fun(value: number): integer
---@overload fun(value: string): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: string, fromBase: integer): integer
function CS.System.Convert.ToUInt32(value) end
---@param value boolean
---@return integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: CS.System.DateTime): integer
---@overload fun(value: number): integer
---@overload fun(value: number): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: any): integer
---@overload fun(value: integer): integer
---@overload fun(value: number): integer
---@overload fun(value: string): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: integer): integer
---@overload fun(value: string, fromBase: integer): integer
function CS.System.Convert.ToUInt64(value) end
---@param obj any
---@return boolean
function CS.System.Convert:Equals(obj) end
---@return integer
function CS.System.Convert:GetHashCode() end
---@return table
function CS.System.Convert:GetType() end
---@return string
function CS.System.Convert:ToString() end

---@class CS.System.DateTime
---@field MaxValue CS.System.DateTime
---@field MinValue CS.System.DateTime
---@field Now CS.System.DateTime
---@field Today CS.System.DateTime
---@field UnixEpoch CS.System.DateTime
---@field UtcNow CS.System.DateTime
---@field Date CS.System.DateTime
---@field Day integer
---@field DayOfWeek integer
---@field DayOfYear integer
---@field Hour integer
---@field Kind integer
---@field Microsecond integer
---@field Millisecond integer
---@field Minute integer
---@field Month integer
---@field Nanosecond integer
---@field Second integer
---@field Ticks integer
---@field TimeOfDay CS.System.TimeSpan
---@field Year integer
---@overload fun(ticks: integer): CS.System.DateTime
---@overload fun(ticks: integer, kind: integer): CS.System.DateTime
---@overload fun(year: integer, month: integer, day: integer): CS.System.DateTime
---@overload fun(year: integer, month: integer, day: integer, hour: integer, minute: integer, second: integer): CS.System.DateTime
---@overload fun(year: integer, month: integer, day: integer, hour: integer, minute: integer, second: integer, kind: integer): CS.System.DateTime
---@overload fun(year: integer, month: integer, day: integer, hour: integer, minute: integer, second: integer, millisecond: integer): CS.System.DateTime
---@overload fun(year: integer, month: integer, day: integer, hour: integer, minute: integer, second: integer, millisecond: integer, kind: integer): CS.System.DateTime
---@overload fun(year: integer, month: integer, day: integer, hour: integer, minute: integer, second: integer, millisecond: integer, microsecond: integer): CS.System.DateTime
---@overload fun(year: integer, month: integer, day: integer, hour: integer, minute: integer, second: integer, millisecond: integer, microsecond: integer, kind: integer): CS.System.DateTime
CS.System.DateTime = {}
---@param t1 CS.System.DateTime
---@param t2 CS.System.DateTime
---@return integer
function CS.System.DateTime.Compare(t1, t2) end
---@param year integer
---@param month integer
---@return integer
function CS.System.DateTime.DaysInMonth(year, month) end
---@param t1 CS.System.DateTime
---@param t2 CS.System.DateTime
---@return boolean
---@overload fun(objA: any, objB: any): boolean
function CS.System.DateTime.Equals(t1, t2) end
---@param dateData integer
---@return CS.System.DateTime
function CS.System.DateTime.FromBinary(dateData) end
---@param fileTime integer
---@return CS.System.DateTime
function CS.System.DateTime.FromFileTime(fileTime) end
---@param fileTime integer
---@return CS.System.DateTime
function CS.System.DateTime.FromFileTimeUtc(fileTime) end
---@param d number
---@return CS.System.DateTime
function CS.System.DateTime.FromOADate(d) end
---@param year integer
---@return boolean
function CS.System.DateTime.IsLeapYear(year) end
---@param s string
---@return CS.System.DateTime
function CS.System.DateTime.Parse(s) end
---@param objA any
---@param objB any
---@return boolean
function CS.System.DateTime.ReferenceEquals(objA, objB) end
---@param value CS.System.DateTime
---@param kind integer
---@return CS.System.DateTime
function CS.System.DateTime.SpecifyKind(value, kind) end
---@param s string
---@param result CS.System.DateTime
---@return boolean
function CS.System.DateTime.TryParse(s, result) end
---@param value CS.System.TimeSpan
---@return CS.System.DateTime
function CS.System.DateTime:Add(value) end
---@param value number
---@return CS.System.DateTime
function CS.System.DateTime:AddDays(value) end
---@param value number
---@return CS.System.DateTime
function CS.System.DateTime:AddHours(value) end
---@param value number
---@return CS.System.DateTime
function CS.System.DateTime:AddMicroseconds(value) end
---@param value number
---@return CS.System.DateTime
function CS.System.DateTime:AddMilliseconds(value) end
---@param value number
---@return CS.System.DateTime
function CS.System.DateTime:AddMinutes(value) end
---@param months integer
---@return CS.System.DateTime
function CS.System.DateTime:AddMonths(months) end
---@param value number
---@return CS.System.DateTime
function CS.System.DateTime:AddSeconds(value) end
---@param value integer
---@return CS.System.DateTime
function CS.System.DateTime:AddTicks(value) end
---@param value integer
---@return CS.System.DateTime
function CS.System.DateTime:AddYears(value) end
---@param value CS.System.DateTime
---@return integer
---@overload fun(self: CS.System.DateTime, value: any): integer
function CS.System.DateTime:CompareTo(value) end
---@param year integer
---@param month integer
---@param day integer
function CS.System.DateTime:Deconstruct(year, month, day) end
---@param value CS.System.DateTime
---@return boolean
---@overload fun(self: CS.System.DateTime, value: any): boolean
function CS.System.DateTime:Equals(value) end
---@return string[]
---@overload fun(self: CS.System.DateTime, format: integer): string[]
function CS.System.DateTime:GetDateTimeFormats() end
---@return integer
function CS.System.DateTime:GetHashCode() end
---@return table
function CS.System.DateTime:GetType() end
---@return integer
function CS.System.DateTime:GetTypeCode() end
---@return boolean
function CS.System.DateTime:IsDaylightSavingTime() end
---@param value CS.System.DateTime
---@return CS.System.TimeSpan
---@overload fun(self: CS.System.DateTime, value: CS.System.TimeSpan): CS.System.DateTime
function CS.System.DateTime:Subtract(value) end
---@return integer
function CS.System.DateTime:ToBinary() end
---@return integer
function CS.System.DateTime:ToFileTime() end
---@return integer
function CS.System.DateTime:ToFileTimeUtc() end
---@return CS.System.DateTime
function CS.System.DateTime:ToLocalTime() end
---@return string
function CS.System.DateTime:ToLongDateString() end
---@return string
function CS.System.DateTime:ToLongTimeString() end
---@return number
function CS.System.DateTime:ToOADate() end
---@return string
function CS.System.DateTime:ToShortDateString() end
---@return string
function CS.System.DateTime:ToShortTimeString() end
---@return string
---@overload fun(self: CS.System.DateTime, format: string): string
function CS.System.DateTime:ToString() end
---@return CS.System.DateTime
function CS.System.DateTime:ToUniversalTime() end

---@class CS.System.GC
---@field MaxGeneration integer
CS.System.GC = {}
---@param bytesAllocated integer
function CS.System.GC.AddMemoryPressure(bytesAllocated) end
function CS.System.GC.CancelFullGCNotification() end
---@overload fun(generation: integer)
---@overload fun(generation: integer, mode: integer)
---@overload fun(generation: integer, mode: integer, blocking: boolean)
---@overload fun(generation: integer, mode: integer, blocking: boolean, compacting: boolean)
function CS.System.GC.Collect() end
---@param generation integer
---@return integer
function CS.System.GC.CollectionCount(generation) end
function CS.System.GC.EndNoGCRegion() end
---@param objA any
---@param objB any
---@return boolean
function CS.System.GC.Equals(objA, objB) end
---@return integer
function CS.System.GC.GetAllocatedBytesForCurrentThread() end
---@return table<string, any>
function CS.System.GC.GetConfigurationVariables() end
---@param obj any
---@return integer
function CS.System.GC.GetGeneration(obj) end
---@param precise? boolean
---@return integer
function CS.System.GC.GetTotalAllocatedBytes(precise) end
---@param forceFullCollection boolean
---@return integer
function CS.System.GC.GetTotalMemory(forceFullCollection) end
---@return CS.System.TimeSpan
function CS.System.GC.GetTotalPauseDuration() end
---@param obj any
function CS.System.GC.KeepAlive(obj) end
---@param obj any
function CS.System.GC.ReRegisterForFinalize(obj) end
---@param objA any
---@param objB any
---@return boolean
function CS.System.GC.ReferenceEquals(objA, objB) end
function CS.System.GC.RefreshMemoryLimit() end
---@param maxGenerationThreshold integer
---@param largeObjectHeapThreshold integer
function CS.System.GC.RegisterForFullGCNotification(maxGenerationThreshold, largeObjectHeapThreshold) end
---@param totalSize integer
---@param callback fun()
function CS.System.GC.RegisterNoGCRegionCallback(totalSize, callback) end
---@param bytesAllocated integer
function CS.System.GC.RemoveMemoryPressure(bytesAllocated) end
---@param obj any
function CS.System.GC.SuppressFinalize(obj) end
---@param totalSize integer
---@return boolean
---@overload fun(totalSize: integer, disallowFullBlockingGC: boolean): boolean
---@overload fun(totalSize: integer, lohSize: integer): boolean
---@overload fun(totalSize: integer, lohSize: integer, disallowFullBlockingGC: boolean): boolean
function CS.System.GC.TryStartNoGCRegion(totalSize) end
---@return integer
---@overload fun(millisecondsTimeout: integer): integer
---@overload fun(timeout: CS.System.TimeSpan): integer
function CS.System.GC.WaitForFullGCApproach() end
---@return integer
---@overload fun(millisecondsTimeout: integer): integer
---@overload fun(timeout: CS.System.TimeSpan): integer
function CS.System.GC.WaitForFullGCComplete() end
function CS.System.GC.WaitForPendingFinalizers() end
---@param obj any
---@return boolean
function CS.System.GC:Equals(obj) end
---@return integer
function CS.System.GC:GetHashCode() end
---@return table
function CS.System.GC:GetType() end
---@return string
function CS.System.GC:ToString() end
CS.System.IO = {}

---@class CS.System.IO.Directory
CS.System.IO.Directory = {}
---@param path string
---@return CS.System.IO.DirectoryInfo
function CS.System.IO.Directory.CreateDirectory(path) end
---@param path string
---@param recursive? boolean
function CS.System.IO.Directory.Delete(path, recursive) end
---@param objA any
---@param objB any
---@return boolean
function CS.System.IO.Directory.Equals(objA, objB) end
---@param path string
---@return boolean
function CS.System.IO.Directory.Exists(path) end
---@param path string
---@return CS.System.DateTime
function CS.System.IO.Directory.GetCreationTime(path) end
---@param path string
---@param searchPattern? string
---@param searchOption? CS.System.IO.SearchOption
---@return string[]
function CS.System.IO.Directory.GetDirectories(path, searchPattern, searchOption) end
---@param path string
---@param searchPattern? string
---@return string[]
function CS.System.IO.Directory.GetFileSystemEntries(path, searchPattern) end
---@param path string
---@param searchPattern? string
---@param searchOption? CS.System.IO.SearchOption
---@return string[]
function CS.System.IO.Directory.GetFiles(path, searchPattern, searchOption) end
---@param path string
---@return CS.System.DateTime
function CS.System.IO.Directory.GetLastWriteTime(path) end
---@param path string
---@return CS.System.IO.DirectoryInfo
function CS.System.IO.Directory.GetParent(path) end
---@param sourceDirName string
---@param destDirName string
function CS.System.IO.Directory.Move(sourceDirName, destDirName) end
---@param objA any
---@param objB any
---@return boolean
function CS.System.IO.Directory.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.System.IO.Directory:Equals(obj) end
---@return integer
function CS.System.IO.Directory:GetHashCode() end
---@return table
function CS.System.IO.Directory:GetType() end
---@return string
function CS.System.IO.Directory:ToString() end

---@class CS.System.IO.DirectoryInfo
---@field CreationTime CS.System.DateTime
---@field Exists boolean
---@field Extension string
---@field FullName string
---@field LastWriteTime CS.System.DateTime
---@field Name string
---@field Parent CS.System.IO.DirectoryInfo
---@overload fun(path: string): CS.System.IO.DirectoryInfo
CS.System.IO.DirectoryInfo = {}
---@param objA any
---@param objB any
---@return boolean
function CS.System.IO.DirectoryInfo.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.System.IO.DirectoryInfo.ReferenceEquals(objA, objB) end
function CS.System.IO.DirectoryInfo:Create() end
---@param path string
---@return CS.System.IO.DirectoryInfo
function CS.System.IO.DirectoryInfo:CreateSubdirectory(path) end
---@overload fun(self: CS.System.IO.DirectoryInfo, recursive: boolean)
function CS.System.IO.DirectoryInfo:Delete() end
---@param obj any
---@return boolean
function CS.System.IO.DirectoryInfo:Equals(obj) end
---@param searchPattern? string
---@param searchOption? CS.System.IO.SearchOption
---@return CS.System.IO.DirectoryInfo[]
function CS.System.IO.DirectoryInfo:GetDirectories(searchPattern, searchOption) end
---@param searchPattern? string
---@param searchOption? CS.System.IO.SearchOption
---@return CS.System.IO.FileSystemInfo[]
function CS.System.IO.DirectoryInfo:GetFiles(searchPattern, searchOption) end
---@return integer
function CS.System.IO.DirectoryInfo:GetHashCode() end
---@return table
function CS.System.IO.DirectoryInfo:GetType() end
---@param destDirName string
function CS.System.IO.DirectoryInfo:MoveTo(destDirName) end
---@return string
function CS.System.IO.DirectoryInfo:ToString() end

---@class CS.System.IO.FileSystemInfo
---@field CreationTime CS.System.DateTime
---@field Exists boolean
---@field Extension string
---@field FullName string
---@field LastWriteTime CS.System.DateTime
---@field Name string
CS.System.IO.FileSystemInfo = {}
---@param objA any
---@param objB any
---@return boolean
function CS.System.IO.FileSystemInfo.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.System.IO.FileSystemInfo.ReferenceEquals(objA, objB) end
function CS.System.IO.FileSystemInfo:Delete() end
---@param obj any
---@return boolean
function CS.System.IO.FileSystemInfo:Equals(obj) end
---@return integer
function CS.System.IO.FileSystemInfo:GetHashCode() end
---@return table
function CS.System.IO.FileSystemInfo:GetType() end
---@return string
function CS.System.IO.FileSystemInfo:ToString() end

---@class CS.System.IO.MemoryStream
---@field CanRead boolean
---@field CanSeek boolean
---@field CanTimeout boolean
---@field CanWrite boolean
---@field Capacity integer
---@field Length integer
---@field Position integer
---@field ReadTimeout integer
---@field WriteTimeout integer
---@overload fun(): CS.System.IO.MemoryStream
---@overload fun(buffer: string): CS.System.IO.MemoryStream
---@overload fun(capacity: integer): CS.System.IO.MemoryStream
---@overload fun(buffer: string, writable: boolean): CS.System.IO.MemoryStream
---@overload fun(buffer: string, index: integer, count: integer): CS.System.IO.MemoryStream
---@overload fun(buffer: string, index: integer, count: integer, writable: boolean): CS.System.IO.MemoryStream
---@overload fun(buffer: string, index: integer, count: integer, writable: boolean, publiclyVisible: boolean): CS.System.IO.MemoryStream
CS.System.IO.MemoryStream = {}
---@param objA any
---@param objB any
---@return boolean
function CS.System.IO.MemoryStream.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.System.IO.MemoryStream.ReferenceEquals(objA, objB) end
function CS.System.IO.MemoryStream:Close() end
---@param destination CS.System.IO.Stream
---@overload fun(self: CS.System.IO.MemoryStream, destination: CS.System.IO.Stream, bufferSize: integer)
function CS.System.IO.MemoryStream:CopyTo(destination) end
function CS.System.IO.MemoryStream:Dispose() end
---@param obj any
---@return boolean
function CS.System.IO.MemoryStream:Equals(obj) end
function CS.System.IO.MemoryStream:Flush() end
---@return string
function CS.System.IO.MemoryStream:GetBuffer() end
---@return integer
function CS.System.IO.MemoryStream:GetHashCode() end
---@return any
function CS.System.IO.MemoryStream:GetLifetimeService() end
---@return table
function CS.System.IO.MemoryStream:GetType() end
---@return any
function CS.System.IO.MemoryStream:InitializeLifetimeService() end
---@param buffer string
---@param offset integer
---@param count integer
---@return integer
function CS.System.IO.MemoryStream:Read(buffer, offset, count) end
---@return integer
function CS.System.IO.MemoryStream:ReadByte() end
---@param buffer string
---@param offset integer
---@param count integer
function CS.System.IO.MemoryStream:ReadExactly(buffer, offset, count) end
---@param offset integer
---@param loc integer
---@return integer
function CS.System.IO.MemoryStream:Seek(offset, loc) end
---@param value integer
function CS.System.IO.MemoryStream:SetLength(value) end
---@return string
function CS.System.IO.MemoryStream:ToArray() end
---@return string
function CS.System.IO.MemoryStream:ToString() end
---@param buffer string
---@param offset integer
---@param count integer
function CS.System.IO.MemoryStream:Write(buffer, offset, count) end
---@param value integer
function CS.System.IO.MemoryStream:WriteByte(value) end
---@param stream CS.System.IO.Stream
function CS.System.IO.MemoryStream:WriteTo(stream) end

---@class CS.System.IO.SearchOption
---@field TopDirectoryOnly CS.System.IO.SearchOption
---@field AllDirectories CS.System.IO.SearchOption
---@field value integer
CS.System.IO.SearchOption = {}

---@class CS.System.Object
---@overload fun(): CS.System.Object
CS.System.Object = {}
---@param objA any
---@param objB any
---@return boolean
function CS.System.Object.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.System.Object.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.System.Object:Equals(obj) end
---@return integer
function CS.System.Object:GetHashCode() end
---@return table
function CS.System.Object:GetType() end
---@return string
function CS.System.Object:ToString() end
CS.System.Text = {}
CS.System.Text.RegularExpressions = {}

---@class CS.System.Text.RegularExpressions.Capture
---@field Index integer
---@field Length integer
---@field Value string
CS.System.Text.RegularExpressions.Capture = {}
---@param objA any
---@param objB any
---@return boolean
function CS.System.Text.RegularExpressions.Capture.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.System.Text.RegularExpressions.Capture.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.System.Text.RegularExpressions.Capture:Equals(obj) end
---@return integer
function CS.System.Text.RegularExpressions.Capture:GetHashCode() end
---@return table
function CS.System.Text.RegularExpressions.Capture:GetType() end
---@return string
function CS.System.Text.RegularExpressions.Capture:ToString() end

---@class CS.System.Text.RegularExpressions.Group
---@field Captures CS.System.Text.RegularExpressions.Capture[]
---@field Index integer
---@field Length integer
---@field Name string
---@field Success boolean
---@field Value string
CS.System.Text.RegularExpressions.Group = {}
---@param objA any
---@param objB any
---@return boolean
function CS.System.Text.RegularExpressions.Group.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.System.Text.RegularExpressions.Group.ReferenceEquals(objA, objB) end
---@param inner CS.System.Text.RegularExpressions.Group
---@return CS.System.Text.RegularExpressions.Group
function CS.System.Text.RegularExpressions.Group.Synchronized(inner) end
---@param obj any
---@return boolean
function CS.System.Text.RegularExpressions.Group:Equals(obj) end
---@return integer
function CS.System.Text.RegularExpressions.Group:GetHashCode() end
---@return table
function CS.System.Text.RegularExpressions.Group:GetType() end
---@return string
function CS.System.Text.RegularExpressions.Group:ToString() end

---@class CS.System.Text.RegularExpressions.GroupCollection
---@field Count integer
---@field IsReadOnly boolean
---@field IsSynchronized boolean
---@field Keys string[]
---@field SyncRoot any
---@field Values CS.System.Text.RegularExpressions.Group[]
CS.System.Text.RegularExpressions.GroupCollection = {}
---@param objA any
---@param objB any
---@return boolean
function CS.System.Text.RegularExpressions.GroupCollection.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.System.Text.RegularExpressions.GroupCollection.ReferenceEquals(objA, objB) end
---@param key string
---@return boolean
function CS.System.Text.RegularExpressions.GroupCollection:ContainsKey(key) end
---@param array CS.System.Text.RegularExpressions.Group[]
---@param arrayIndex integer
function CS.System.Text.RegularExpressions.GroupCollection:CopyTo(array, arrayIndex) end
---@param obj any
---@return boolean
function CS.System.Text.RegularExpressions.GroupCollection:Equals(obj) end
---@return integer
function CS.System.Text.RegularExpressions.GroupCollection:GetHashCode() end
---@return table
function CS.System.Text.RegularExpressions.GroupCollection:GetType() end
---@return string
function CS.System.Text.RegularExpressions.GroupCollection:ToString() end
---@param key string
---@param value CS.System.Text.RegularExpressions.Group
---@return boolean
function CS.System.Text.RegularExpressions.GroupCollection:TryGetValue(key, value) end

---@class CS.System.Text.RegularExpressions.Match
---@field Empty CS.System.Text.RegularExpressions.Match
---@field Captures CS.System.Text.RegularExpressions.Capture[]
---@field Groups CS.System.Text.RegularExpressions.GroupCollection
---@field Index integer
---@field Length integer
---@field Name string
---@field Success boolean
---@field Value string
CS.System.Text.RegularExpressions.Match = {}
---@param objA any
---@param objB any
---@return boolean
function CS.System.Text.RegularExpressions.Match.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.System.Text.RegularExpressions.Match.ReferenceEquals(objA, objB) end
---@param inner CS.System.Text.RegularExpressions.Group
---@return CS.System.Text.RegularExpressions.Group
---@overload fun(inner: CS.System.Text.RegularExpressions.Match): CS.System.Text.RegularExpressions.Match
function CS.System.Text.RegularExpressions.Match.Synchronized(inner) end
---@param obj any
---@return boolean
function CS.System.Text.RegularExpressions.Match:Equals(obj) end
---@return integer
function CS.System.Text.RegularExpressions.Match:GetHashCode() end
---@return table
function CS.System.Text.RegularExpressions.Match:GetType() end
---@return CS.System.Text.RegularExpressions.Match
function CS.System.Text.RegularExpressions.Match:NextMatch() end
---@param replacement string
---@return string
function CS.System.Text.RegularExpressions.Match:Result(replacement) end
---@return string
function CS.System.Text.RegularExpressions.Match:ToString() end

---@class CS.System.Text.RegularExpressions.Regex
---@field MatchTimeout CS.System.TimeSpan
---@field Options CS.System.Text.RegularExpressions.RegexOptions
---@overload fun(pattern: string, options?: CS.System.Text.RegularExpressions.RegexOptions): CS.System.Text.RegularExpressions.Regex
CS.System.Text.RegularExpressions.Regex = {}
---@param objA any
---@param objB any
---@return boolean
function CS.System.Text.RegularExpressions.Regex.Equals(objA, objB) end
---@param str string
---@return string
function CS.System.Text.RegularExpressions.Regex.Escape(str) end
---@param input string
---@param pattern string
---@param options? CS.System.Text.RegularExpressions.RegexOptions
---@return boolean
function CS.System.Text.RegularExpressions.Regex.IsMatch(input, pattern, options) end
---@param input string
---@param pattern string
---@param options? CS.System.Text.RegularExpressions.RegexOptions
---@return CS.System.Text.RegularExpressions.Match
function CS.System.Text.RegularExpressions.Regex.Match(input, pattern, options) end
---@param input string
---@param pattern string
---@param options? CS.System.Text.RegularExpressions.RegexOptions
---@return CS.System.Text.RegularExpressions.Match[]
function CS.System.Text.RegularExpressions.Regex.Matches(input, pattern, options) end
---@param objA any
---@param objB any
---@return boolean
function CS.System.Text.RegularExpressions.Regex.ReferenceEquals(objA, objB) end
---@param input string
---@param pattern string
---@param replacement string
---@param options? CS.System.Text.RegularExpressions.RegexOptions
---@return string
function CS.System.Text.RegularExpressions.Regex.Replace(input, pattern, replacement, options) end
---@param input string
---@param pattern string
---@param options? CS.System.Text.RegularExpressions.RegexOptions
---@return string[]
function CS.System.Text.RegularExpressions.Regex.Split(input, pattern, options) end
---@param str string
---@return string
function CS.System.Text.RegularExpressions.Regex.Unescape(str) end
---@param obj any
---@return boolean
function CS.System.Text.RegularExpressions.Regex:Equals(obj) end
---@return integer
function CS.System.Text.RegularExpressions.Regex:GetHashCode() end
---@return table
function CS.System.Text.RegularExpressions.Regex:GetType() end
---@param input string
---@return boolean
function CS.System.Text.RegularExpressions.Regex:IsMatch(input) end
---@param input string
---@param startat? integer
---@return CS.System.Text.RegularExpressions.Match
function CS.System.Text.RegularExpressions.Regex:Match(input, startat) end
---@param input string
---@return CS.System.Text.RegularExpressions.Match[]
function CS.System.Text.RegularExpressions.Regex:Matches(input) end
---@param input string
---@param replacement string
---@return string
---@overload fun(self: CS.System.Text.RegularExpressions.Regex, input: string, evaluator: fun(match: CS.System.Text.RegularExpressions.Match): string): string
function CS.System.Text.RegularExpressions.Regex:Replace(input, replacement) end
---@param input string
---@return string[]
function CS.System.Text.RegularExpressions.Regex:Split(input) end
---@return string
function CS.System.Text.RegularExpressions.Regex:ToString() end

---@class CS.System.Text.RegularExpressions.RegexOptions
---@field None CS.System.Text.RegularExpressions.RegexOptions
---@field IgnoreCase CS.System.Text.RegularExpressions.RegexOptions
---@field Multiline CS.System.Text.RegularExpressions.RegexOptions
---@field ExplicitCapture CS.System.Text.RegularExpressions.RegexOptions
---@field Compiled CS.System.Text.RegularExpressions.RegexOptions
---@field Singleline CS.System.Text.RegularExpressions.RegexOptions
---@field IgnorePatternWhitespace CS.System.Text.RegularExpressions.RegexOptions
---@field RightToLeft CS.System.Text.RegularExpressions.RegexOptions
---@field ECMAScript CS.System.Text.RegularExpressions.RegexOptions
---@field CultureInvariant CS.System.Text.RegularExpressions.RegexOptions
---@field NonBacktracking CS.System.Text.RegularExpressions.RegexOptions
---@field value integer
CS.System.Text.RegularExpressions.RegexOptions = {}

---@class CS.System.TimeSpan
---@field HoursPerDay integer
---@field MaxValue CS.System.TimeSpan
---@field MicrosecondsPerDay integer
---@field MicrosecondsPerHour integer
---@field MicrosecondsPerMillisecond integer
---@field MicrosecondsPerMinute integer
---@field MicrosecondsPerSecond integer
---@field MillisecondsPerDay integer
---@field MillisecondsPerHour integer
---@field MillisecondsPerMinute integer
---@field MillisecondsPerSecond integer
---@field MinValue CS.System.TimeSpan
---@field MinutesPerDay integer
---@field MinutesPerHour integer
---@field NanosecondsPerTick integer
---@field SecondsPerDay integer
---@field SecondsPerHour integer
---@field SecondsPerMinute integer
---@field TicksPerDay integer
---@field TicksPerHour integer
---@field TicksPerMicrosecond integer
---@field TicksPerMillisecond integer
---@field TicksPerMinute integer
---@field TicksPerSecond integer
---@field Zero CS.System.TimeSpan
---@field Days integer
---@field Hours integer
---@field Microseconds integer
---@field Milliseconds integer
---@field Minutes integer
---@field Nanoseconds integer
---@field Seconds integer
---@field Ticks integer
---@field TotalDays number
---@field TotalHours number
---@field TotalMicroseconds number
---@field TotalMilliseconds number
---@field TotalMinutes number
---@field TotalNanoseconds number
---@field TotalSeconds number
---@overload fun(ticks: integer): CS.System.TimeSpan
---@overload fun(hours: integer, minutes: integer, seconds: integer): CS.System.TimeSpan
---@overload fun(days: integer, hours: integer, minutes: integer, seconds: integer): CS.System.TimeSpan
---@overload fun(days: integer, hours: integer, minutes: integer, seconds: integer, milliseconds: integer): CS.System.TimeSpan
---@overload fun(days: integer, hours: integer, minutes: integer, seconds: integer, milliseconds: integer, microseconds: integer): CS.System.TimeSpan
CS.System.TimeSpan = {}
---@param t1 CS.System.TimeSpan
---@param t2 CS.System.TimeSpan
---@return integer
function CS.System.TimeSpan.Compare(t1, t2) end
---@param objA any
---@param objB any
---@return boolean
---@overload fun(t1: CS.System.TimeSpan, t2: CS.System.TimeSpan): boolean
function CS.System.TimeSpan.Equals(objA, objB) end
---@param value number
---@return CS.System.TimeSpan
---@overload fun(days: integer): CS.System.TimeSpan
---@overload fun(days: integer, hours?: integer, minutes?: integer, seconds?: integer, milliseconds?: integer, microseconds?: integer): CS.System.TimeSpan
function CS.System.TimeSpan.FromDays(value) end
---@param value number
---@return CS.System.TimeSpan
---@overload fun(hours: integer): CS.System.TimeSpan
---@overload fun(hours: integer, minutes?: integer, seconds?: integer, milliseconds?: integer, microseconds?: integer): CS.System.TimeSpan
function CS.System.TimeSpan.FromHours(value) end
---@param value number
---@return CS.System.TimeSpan
---@overload fun(microseconds: integer): CS.System.TimeSpan
function CS.System.TimeSpan.FromMicroseconds(value) end
---@param value number
---@return CS.System.TimeSpan
---@overload fun(milliseconds: integer): CS.System.TimeSpan
---@overload fun(milliseconds: integer, microseconds: integer): CS.System.TimeSpan
function CS.System.TimeSpan.FromMilliseconds(value) end
---@param value number
---@return CS.System.TimeSpan
---@overload fun(minutes: integer): CS.System.TimeSpan
---@overload fun(minutes: integer, seconds?: integer, milliseconds?: integer, microseconds?: integer): CS.System.TimeSpan
function CS.System.TimeSpan.FromMinutes(value) end
---@param value number
---@return CS.System.TimeSpan
---@overload fun(seconds: integer): CS.System.TimeSpan
---@overload fun(seconds: integer, milliseconds?: integer, microseconds?: integer): CS.System.TimeSpan
function CS.System.TimeSpan.FromSeconds(value) end
---@param value integer
---@return CS.System.TimeSpan
function CS.System.TimeSpan.FromTicks(value) end
---@param s string
---@return CS.System.TimeSpan
function CS.System.TimeSpan.Parse(s) end
---@param objA any
---@param objB any
---@return boolean
function CS.System.TimeSpan.ReferenceEquals(objA, objB) end
---@param s string
---@param result CS.System.TimeSpan
---@return boolean
function CS.System.TimeSpan.TryParse(s, result) end
---@param ts CS.System.TimeSpan
---@return CS.System.TimeSpan
function CS.System.TimeSpan:Add(ts) end
---@param value any
---@return integer
---@overload fun(self: CS.System.TimeSpan, value: CS.System.TimeSpan): integer
function CS.System.TimeSpan:CompareTo(value) end
---@param divisor number
---@return CS.System.TimeSpan
---@overload fun(self: CS.System.TimeSpan, ts: CS.System.TimeSpan): number
function CS.System.TimeSpan:Divide(divisor) end
---@return CS.System.TimeSpan
function CS.System.TimeSpan:Duration() end
---@param value any
---@return boolean
---@overload fun(self: CS.System.TimeSpan, obj: CS.System.TimeSpan): boolean
function CS.System.TimeSpan:Equals(value) end
---@return integer
function CS.System.TimeSpan:GetHashCode() end
---@return table
function CS.System.TimeSpan:GetType() end
---@param factor number
---@return CS.System.TimeSpan
function CS.System.TimeSpan:Multiply(factor) end
---@return CS.System.TimeSpan
function CS.System.TimeSpan:Negate() end
---@param ts CS.System.TimeSpan
---@return CS.System.TimeSpan
function CS.System.TimeSpan:Subtract(ts) end
---@return string
---@overload fun(self: CS.System.TimeSpan, format: string): string
function CS.System.TimeSpan:ToString() end

---@class CS.System.Uri
---@field SchemeDelimiter string
---@field UriSchemeFile string
---@field UriSchemeFtp string
---@field UriSchemeFtps string
---@field UriSchemeGopher string
---@field UriSchemeHttp string
---@field UriSchemeHttps string
---@field UriSchemeMailto string
---@field UriSchemeNetPipe string
---@field UriSchemeNetTcp string
---@field UriSchemeNews string
---@field UriSchemeNntp string
---@field UriSchemeSftp string
---@field UriSchemeSsh string
---@field UriSchemeTelnet string
---@field UriSchemeWs string
---@field UriSchemeWss string
---@field AbsolutePath string
---@field AbsoluteUri string
---@field Authority string
---@field DnsSafeHost string
---@field Fragment string
---@field Host string
---@field HostNameType integer
---@field IdnHost string
---@field IsAbsoluteUri boolean
---@field IsDefaultPort boolean
---@field IsFile boolean
---@field IsLoopback boolean
---@field IsUnc boolean
---@field LocalPath string
---@field OriginalString string
---@field PathAndQuery string
---@field Port integer
---@field Query string
---@field Scheme string
---@field Segments string[]
---@field UserEscaped boolean
---@field UserInfo string
---@overload fun(uriString: string): CS.System.Uri
---@overload fun(uriString: string, dontEscape: boolean): CS.System.Uri
---@overload fun(uriString: string, uriKind: integer): CS.System.Uri
---@overload fun(baseUri: CS.System.Uri, relativeUri: string): CS.System.Uri
---@overload fun(baseUri: CS.System.Uri, relativeUri: CS.System.Uri): CS.System.Uri
---@overload fun(baseUri: CS.System.Uri, relativeUri: string, dontEscape: boolean): CS.System.Uri
CS.System.Uri = {}
---@param name string
---@return integer
function CS.System.Uri.CheckHostName(name) end
---@param schemeName string
---@return boolean
function CS.System.Uri.CheckSchemeName(schemeName) end
---@param uri1 CS.System.Uri
---@param uri2 CS.System.Uri
---@param partsToCompare integer
---@param compareFormat integer
---@param comparisonType integer
---@return integer
function CS.System.Uri.Compare(uri1, uri2, partsToCompare, compareFormat, comparisonType) end
---@param objA any
---@param objB any
---@return boolean
function CS.System.Uri.Equals(objA, objB) end
---@param stringToEscape string
---@return string
function CS.System.Uri.EscapeDataString(stringToEscape) end
---@param stringToEscape string
---@return string
function CS.System.Uri.EscapeUriString(stringToEscape) end
---@param digit integer
---@return integer
function CS.System.Uri.FromHex(digit) end
---@param character integer
---@return string
function CS.System.Uri.HexEscape(character) end
---@param pattern string
---@param index integer
---@return integer
function CS.System.Uri.HexUnescape(pattern, index) end
---@param character integer
---@return boolean
function CS.System.Uri.IsHexDigit(character) end
---@param pattern string
---@param index integer
---@return boolean
function CS.System.Uri.IsHexEncoding(pattern, index) end
---@param uriString string
---@param uriKind integer
---@return boolean
function CS.System.Uri.IsWellFormedUriString(uriString, uriKind) end
---@param objA any
---@param objB any
---@return boolean
function CS.System.Uri.ReferenceEquals(objA, objB) end
---@param uriString string
---@param uriKind integer
---@param result CS.System.Uri
---@return boolean
---@overload fun(baseUri: CS.System.Uri, relativeUri: string, result: CS.System.Uri): boolean
---@overload fun(baseUri: CS.System.Uri, relativeUri: CS.System.Uri, result: CS.System.Uri): boolean
function CS.System.Uri.TryCreate(uriString, uriKind, result) end
---@param stringToUnescape string
---@return string
function CS.System.Uri.UnescapeDataString(stringToUnescape) end
---@param comparand any
---@return boolean
---@overload fun(self: CS.System.Uri, other: CS.System.Uri): boolean
function CS.System.Uri:Equals(comparand) end
---@param components integer
---@param format integer
---@return string
function CS.System.Uri:GetComponents(components, format) end
---@return integer
function CS.System.Uri:GetHashCode() end
---@param part integer
---@return string
function CS.System.Uri:GetLeftPart(part) end
---@return table
function CS.System.Uri:GetType() end
---@param uri CS.System.Uri
---@return boolean
function CS.System.Uri:IsBaseOf(uri) end
---@return boolean
function CS.System.Uri:IsWellFormedOriginalString() end
---@param toUri CS.System.Uri
---@return string
function CS.System.Uri:MakeRelative(toUri) end
---@param uri CS.System.Uri
---@return CS.System.Uri
function CS.System.Uri:MakeRelativeUri(uri) end
---@return string
function CS.System.Uri:ToString() end

---@class CS.TerraceManager
---@field BuildPlatform string
---@field CurTerrace CS.BaseTerrace
---@field curTerrace CS.BaseTerrace
---@field sdktype CS.TerraceManager.SDKs
---@overload fun(): CS.TerraceManager
CS.TerraceManager = {}
function CS.TerraceManager.Destroy() end
---@param objA any
---@param objB any
---@return boolean
function CS.TerraceManager.Equals(objA, objB) end
---@return CS.TerraceManager
function CS.TerraceManager.GetInstance() end
---@param objA any
---@param objB any
---@return boolean
function CS.TerraceManager.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.TerraceManager:Equals(obj) end
---@return integer
function CS.TerraceManager:GetHashCode() end
---@return table
function CS.TerraceManager:GetType() end
function CS.TerraceManager:Init() end
---@return string
function CS.TerraceManager:ToString() end

---@class CS.TerraceManager.SDKs
---@field android CS.TerraceManager.SDKs
---@field ios CS.TerraceManager.SDKs
---@field value integer
CS.TerraceManager.SDKs = {}
CS.Tesvalk = {}
CS.Tesvalk.Engine = {}

---@class CS.Tesvalk.Engine.AnimationClip
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field curves CS.Tesvalk.Engine.AnimationClipCurve[]
---@field frameRate number
---@field isLooping boolean
---@field length number
---@overload fun(name: string, length: number, frameRate?: number, loop?: boolean, curves?: CS.Tesvalk.Engine.AnimationClipCurve[]): CS.Tesvalk.Engine.AnimationClip
CS.Tesvalk.Engine.AnimationClip = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.AnimationClip.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.AnimationClip.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.AnimationClip.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.AnimationClip.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.AnimationClip.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.AnimationClip.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.AnimationClip:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.AnimationClip:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.AnimationClip:GetType() end
---@return string
function CS.Tesvalk.Engine.AnimationClip:ToString() end
---@return boolean
function CS.Tesvalk.Engine.AnimationClip:isNull() end

---@class CS.Tesvalk.Engine.AnimationClipCurve
---@field Properties string[]
---@field curve CS.Tesvalk.Engine.AnimationCurve
---@field path string
---@field property string
---@overload fun(path: string, property: string, curve: CS.Tesvalk.Engine.AnimationCurve): CS.Tesvalk.Engine.AnimationClipCurve
CS.Tesvalk.Engine.AnimationClipCurve = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.AnimationClipCurve.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.AnimationClipCurve.ReferenceEquals(objA, objB) end
---@param path string
---@param property string
---@param curve CS.Tesvalk.Engine.AnimationCurve
function CS.Tesvalk.Engine.AnimationClipCurve:Deconstruct(path, property, curve) end
---@param obj any
---@return boolean
---@overload fun(self: CS.Tesvalk.Engine.AnimationClipCurve, other: CS.Tesvalk.Engine.AnimationClipCurve): boolean
function CS.Tesvalk.Engine.AnimationClipCurve:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.AnimationClipCurve:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.AnimationClipCurve:GetType() end
---@return string
function CS.Tesvalk.Engine.AnimationClipCurve:ToString() end

---@class CS.Tesvalk.Engine.AnimationCullingType
---@field AlwaysAnimate CS.Tesvalk.Engine.AnimationCullingType
---@field BasedOnRenderers CS.Tesvalk.Engine.AnimationCullingType
---@field value integer
CS.Tesvalk.Engine.AnimationCullingType = {}

---@class CS.Tesvalk.Engine.AnimationCurve
---@field keys CS.Tesvalk.Engine.Keyframe[]
---@field length integer
---@overload fun(): CS.Tesvalk.Engine.AnimationCurve
---@overload fun(keys?: CS.Tesvalk.Engine.Keyframe[]): CS.Tesvalk.Engine.AnimationCurve
CS.Tesvalk.Engine.AnimationCurve = {}
---@param timeStart number
---@param timeEnd number
---@param value number
---@return CS.Tesvalk.Engine.AnimationCurve
function CS.Tesvalk.Engine.AnimationCurve.Constant(timeStart, timeEnd, value) end
---@param timeStart number
---@param valueStart number
---@param timeEnd number
---@param valueEnd number
---@return CS.Tesvalk.Engine.AnimationCurve
function CS.Tesvalk.Engine.AnimationCurve.EaseInOut(timeStart, valueStart, timeEnd, valueEnd) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.AnimationCurve.Equals(objA, objB) end
---@param timeStart number
---@param valueStart number
---@param timeEnd number
---@param valueEnd number
---@return CS.Tesvalk.Engine.AnimationCurve
function CS.Tesvalk.Engine.AnimationCurve.Linear(timeStart, valueStart, timeEnd, valueEnd) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.AnimationCurve.ReferenceEquals(objA, objB) end
---@param key CS.Tesvalk.Engine.Keyframe
---@return integer
---@overload fun(self: CS.Tesvalk.Engine.AnimationCurve, time: number, value: number): integer
function CS.Tesvalk.Engine.AnimationCurve:AddKey(key) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.AnimationCurve:Equals(obj) end
---@param time number
---@return number
function CS.Tesvalk.Engine.AnimationCurve:Evaluate(time) end
---@return integer
function CS.Tesvalk.Engine.AnimationCurve:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.AnimationCurve:GetType() end
---@param index integer
---@param key CS.Tesvalk.Engine.Keyframe
---@return integer
function CS.Tesvalk.Engine.AnimationCurve:MoveKey(index, key) end
---@param index integer
function CS.Tesvalk.Engine.AnimationCurve:RemoveKey(index) end
---@return string
function CS.Tesvalk.Engine.AnimationCurve:ToString() end

---@class CS.Tesvalk.Engine.AnimationState
---@field clip CS.Tesvalk.Engine.AnimationClip
---@field effectiveWrapMode CS.Tesvalk.Engine.WrapMode
---@field enabled boolean
---@field length number
---@field name string
---@field normalizedTime number
---@field sampleTime number
---@field speed number
---@field time number
---@field weight number
---@field wrapMode CS.Tesvalk.Engine.WrapMode
CS.Tesvalk.Engine.AnimationState = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.AnimationState.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.AnimationState.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.AnimationState:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.AnimationState:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.AnimationState:GetType() end
---@return string
function CS.Tesvalk.Engine.AnimationState:ToString() end

---@class CS.Tesvalk.Engine.Animator
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field clock CS.Tesvalk.Engine.AnimatorClock
---@field controller CS.Tesvalk.Engine.AnimatorController
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field isInitialized boolean
---@field layerCount integer
---@field name string
---@field parameterCount integer
---@field parameters CS.Tesvalk.Engine.AnimatorParameter[]
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field speed number
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.Tesvalk.Engine.Animator
CS.Tesvalk.Engine.Animator = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.Animator.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Animator.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Animator.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Animator.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Animator.Instantiate(original) end
---@param name string
---@return integer
function CS.Tesvalk.Engine.Animator.NameHash(name) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Animator.ReferenceEquals(objA, objB) end
---@param stateName string
---@param durationSeconds number
---@param layer? integer
---@param normalizedTime? number
function CS.Tesvalk.Engine.Animator:CrossFade(stateName, durationSeconds, layer, normalizedTime) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Animator:Equals(obj) end
---@param typeName string
---@return CS.Tesvalk.Engine.AnimatorStateBehaviour
function CS.Tesvalk.Engine.Animator:GetBehaviour(typeName) end
---@param id integer
---@return boolean
---@overload fun(self: CS.Tesvalk.Engine.Animator, name: string): boolean
function CS.Tesvalk.Engine.Animator:GetBool(id) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.Animator, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.Animator:GetComponent(fullTypeName) end
---@param layerIndex integer
---@return CS.Tesvalk.Engine.AnimatorStateInfo
function CS.Tesvalk.Engine.Animator:GetCurrentStateInfo(layerIndex) end
---@param id integer
---@return number
---@overload fun(self: CS.Tesvalk.Engine.Animator, name: string): number
function CS.Tesvalk.Engine.Animator:GetFloat(id) end
---@return integer
function CS.Tesvalk.Engine.Animator:GetHashCode() end
---@param id integer
---@return integer
---@overload fun(self: CS.Tesvalk.Engine.Animator, name: string): integer
function CS.Tesvalk.Engine.Animator:GetInteger(id) end
---@param layerName string
---@return integer
function CS.Tesvalk.Engine.Animator:GetLayerIndex(layerName) end
---@param layerIndex integer
---@return string
function CS.Tesvalk.Engine.Animator:GetLayerName(layerIndex) end
---@param layerIndex integer
---@return number
function CS.Tesvalk.Engine.Animator:GetLayerWeight(layerIndex) end
---@param layerIndex integer
---@return CS.Tesvalk.Engine.AnimatorStateInfo
function CS.Tesvalk.Engine.Animator:GetNextStateInfo(layerIndex) end
---@return table
function CS.Tesvalk.Engine.Animator:GetType() end
---@param name string
---@return boolean
function CS.Tesvalk.Engine.Animator:HasParameter(name) end
---@param layerIndex integer
---@param stateId integer
---@return boolean
function CS.Tesvalk.Engine.Animator:HasState(layerIndex, stateId) end
---@param layerIndex integer
---@return boolean
function CS.Tesvalk.Engine.Animator:IsInTransition(layerIndex) end
---@param stateName string
---@param layer? integer
---@param normalizedTime? number
function CS.Tesvalk.Engine.Animator:Play(stateName, layer, normalizedTime) end
---@param id integer
---@overload fun(self: CS.Tesvalk.Engine.Animator, name: string)
function CS.Tesvalk.Engine.Animator:ResetTrigger(id) end
---@param id integer
---@param value boolean
---@overload fun(self: CS.Tesvalk.Engine.Animator, name: string, value: boolean)
function CS.Tesvalk.Engine.Animator:SetBool(id, value) end
---@param id integer
---@param value number
---@overload fun(self: CS.Tesvalk.Engine.Animator, name: string, value: number)
function CS.Tesvalk.Engine.Animator:SetFloat(id, value) end
---@param id integer
---@param value integer
---@overload fun(self: CS.Tesvalk.Engine.Animator, name: string, value: integer)
function CS.Tesvalk.Engine.Animator:SetInteger(id, value) end
---@param layerIndex integer
---@param weight number
function CS.Tesvalk.Engine.Animator:SetLayerWeight(layerIndex, weight) end
---@param id integer
---@overload fun(self: CS.Tesvalk.Engine.Animator, name: string)
function CS.Tesvalk.Engine.Animator:SetTrigger(id) end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.Animator, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.Animator:StartRoutine(routine) end
function CS.Tesvalk.Engine.Animator:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.Animator, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.Animator:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.Animator:ToString() end
---@param deltaTime number
function CS.Tesvalk.Engine.Animator:Update(deltaTime) end
---@return boolean
function CS.Tesvalk.Engine.Animator:isNull() end

---@class CS.Tesvalk.Engine.AnimatorClock
---@field Normal CS.Tesvalk.Engine.AnimatorClock
---@field UnscaledTime CS.Tesvalk.Engine.AnimatorClock
---@field value integer
CS.Tesvalk.Engine.AnimatorClock = {}

---@class CS.Tesvalk.Engine.AnimatorCondition
---@field mode CS.Tesvalk.Engine.AnimatorConditionKind
---@field parameter string
---@field threshold number
---@overload fun(mode: CS.Tesvalk.Engine.AnimatorConditionKind, parameter: string, threshold: number): CS.Tesvalk.Engine.AnimatorCondition
CS.Tesvalk.Engine.AnimatorCondition = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.AnimatorCondition.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.AnimatorCondition.ReferenceEquals(objA, objB) end
---@param mode CS.Tesvalk.Engine.AnimatorConditionKind
---@param parameter string
---@param threshold number
function CS.Tesvalk.Engine.AnimatorCondition:Deconstruct(mode, parameter, threshold) end
---@param obj any
---@return boolean
---@overload fun(self: CS.Tesvalk.Engine.AnimatorCondition, other: CS.Tesvalk.Engine.AnimatorCondition): boolean
function CS.Tesvalk.Engine.AnimatorCondition:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.AnimatorCondition:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.AnimatorCondition:GetType() end
---@return string
function CS.Tesvalk.Engine.AnimatorCondition:ToString() end

---@class CS.Tesvalk.Engine.AnimatorConditionKind
---@field If CS.Tesvalk.Engine.AnimatorConditionKind
---@field IfNot CS.Tesvalk.Engine.AnimatorConditionKind
---@field Greater CS.Tesvalk.Engine.AnimatorConditionKind
---@field Less CS.Tesvalk.Engine.AnimatorConditionKind
---@field Equals CS.Tesvalk.Engine.AnimatorConditionKind
---@field NotEqual CS.Tesvalk.Engine.AnimatorConditionKind
---@field value integer
CS.Tesvalk.Engine.AnimatorConditionKind = {}

---@class CS.Tesvalk.Engine.AnimatorController
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field animationClips CS.Tesvalk.Engine.AnimationClip[]
---@field defaultState CS.Tesvalk.Engine.AnimatorState
---@field layers CS.Tesvalk.Engine.AnimatorLayer[]
---@field parameters CS.Tesvalk.Engine.AnimatorParameter[]
---@field states CS.Tesvalk.Engine.AnimatorState[]
---@overload fun(name: string, layers: CS.Tesvalk.Engine.AnimatorLayer[], parameters: CS.Tesvalk.Engine.AnimatorParameter[]): CS.Tesvalk.Engine.AnimatorController
---@overload fun(name: string, states: CS.Tesvalk.Engine.AnimatorState[], defaultState?: string): CS.Tesvalk.Engine.AnimatorController
CS.Tesvalk.Engine.AnimatorController = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.AnimatorController.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.AnimatorController.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.AnimatorController.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.AnimatorController.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.AnimatorController.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.AnimatorController.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.AnimatorController:Equals(obj) end
---@param nameHash integer
---@return CS.Tesvalk.Engine.AnimatorState
---@overload fun(self: CS.Tesvalk.Engine.AnimatorController, name: string): CS.Tesvalk.Engine.AnimatorState
function CS.Tesvalk.Engine.AnimatorController:FindState(nameHash) end
---@return integer
function CS.Tesvalk.Engine.AnimatorController:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.AnimatorController:GetType() end
---@return string
function CS.Tesvalk.Engine.AnimatorController:ToString() end
---@return boolean
function CS.Tesvalk.Engine.AnimatorController:isNull() end

---@class CS.Tesvalk.Engine.AnimatorLayer
---@field defaultState CS.Tesvalk.Engine.AnimatorState
---@field defaultWeight number
---@field name string
---@field states CS.Tesvalk.Engine.AnimatorState[]
---@overload fun(name: string, states: CS.Tesvalk.Engine.AnimatorState[], defaultState?: string, defaultWeight?: number): CS.Tesvalk.Engine.AnimatorLayer
CS.Tesvalk.Engine.AnimatorLayer = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.AnimatorLayer.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.AnimatorLayer.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.AnimatorLayer:Equals(obj) end
---@param stateName string
---@return CS.Tesvalk.Engine.AnimatorState
function CS.Tesvalk.Engine.AnimatorLayer:FindState(stateName) end
---@return integer
function CS.Tesvalk.Engine.AnimatorLayer:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.AnimatorLayer:GetType() end
---@return string
function CS.Tesvalk.Engine.AnimatorLayer:ToString() end

---@class CS.Tesvalk.Engine.AnimatorParameter
---@field initialValue number
---@field name string
---@field nameHash integer
---@field type CS.Tesvalk.Engine.AnimatorParameterType
---@overload fun(name: string, type: CS.Tesvalk.Engine.AnimatorParameterType, initialValue?: number): CS.Tesvalk.Engine.AnimatorParameter
CS.Tesvalk.Engine.AnimatorParameter = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.AnimatorParameter.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.AnimatorParameter.ReferenceEquals(objA, objB) end
---@param name string
---@param type CS.Tesvalk.Engine.AnimatorParameterType
---@param initialValue number
function CS.Tesvalk.Engine.AnimatorParameter:Deconstruct(name, type, initialValue) end
---@param obj any
---@return boolean
---@overload fun(self: CS.Tesvalk.Engine.AnimatorParameter, other: CS.Tesvalk.Engine.AnimatorParameter): boolean
function CS.Tesvalk.Engine.AnimatorParameter:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.AnimatorParameter:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.AnimatorParameter:GetType() end
---@return string
function CS.Tesvalk.Engine.AnimatorParameter:ToString() end

---@class CS.Tesvalk.Engine.AnimatorParameterType
---@field Float CS.Tesvalk.Engine.AnimatorParameterType
---@field Int CS.Tesvalk.Engine.AnimatorParameterType
---@field Bool CS.Tesvalk.Engine.AnimatorParameterType
---@field Trigger CS.Tesvalk.Engine.AnimatorParameterType
---@field value integer
CS.Tesvalk.Engine.AnimatorParameterType = {}

---@class CS.Tesvalk.Engine.AnimatorState
---@field behaviours CS.Tesvalk.Engine.StateBehaviourData[]
---@field motion CS.Tesvalk.Engine.AnimationClip
---@field name string
---@field nameHash integer
---@field speed number
---@field speedParameter string
---@field tag string
---@field tagHash integer
---@field transitions CS.Tesvalk.Engine.AnimatorTransition[]
---@overload fun(name: string, motion: CS.Tesvalk.Engine.AnimationClip, speed: number, tag: string, transitions: CS.Tesvalk.Engine.AnimatorTransition[], behaviours: CS.Tesvalk.Engine.StateBehaviourData[], speedParameter?: string): CS.Tesvalk.Engine.AnimatorState
CS.Tesvalk.Engine.AnimatorState = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.AnimatorState.Equals(objA, objB) end
---@param name string
---@return integer
function CS.Tesvalk.Engine.AnimatorState.HashName(name) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.AnimatorState.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.AnimatorState:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.AnimatorState:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.AnimatorState:GetType() end
---@return string
function CS.Tesvalk.Engine.AnimatorState:ToString() end

---@class CS.Tesvalk.Engine.AnimatorStateBehaviour
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field animator CS.Tesvalk.Engine.Animator
---@field enabled boolean
CS.Tesvalk.Engine.AnimatorStateBehaviour = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.AnimatorStateBehaviour.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.AnimatorStateBehaviour.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.AnimatorStateBehaviour.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.AnimatorStateBehaviour.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.AnimatorStateBehaviour.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.AnimatorStateBehaviour.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.AnimatorStateBehaviour:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.AnimatorStateBehaviour:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.AnimatorStateBehaviour:GetType() end
---@param animator CS.Tesvalk.Engine.Animator
---@param stateInfo CS.Tesvalk.Engine.AnimatorStateInfo
---@param layerIndex integer
function CS.Tesvalk.Engine.AnimatorStateBehaviour:OnStateEnter(animator, stateInfo, layerIndex) end
---@param animator CS.Tesvalk.Engine.Animator
---@param stateInfo CS.Tesvalk.Engine.AnimatorStateInfo
---@param layerIndex integer
function CS.Tesvalk.Engine.AnimatorStateBehaviour:OnStateExit(animator, stateInfo, layerIndex) end
---@param animator CS.Tesvalk.Engine.Animator
---@param stateInfo CS.Tesvalk.Engine.AnimatorStateInfo
---@param layerIndex integer
function CS.Tesvalk.Engine.AnimatorStateBehaviour:OnStateUpdate(animator, stateInfo, layerIndex) end
---@return string
function CS.Tesvalk.Engine.AnimatorStateBehaviour:ToString() end
---@return boolean
function CS.Tesvalk.Engine.AnimatorStateBehaviour:isNull() end

---@class CS.Tesvalk.Engine.AnimatorStateInfo
---@field fullPathHash integer
---@field length number
---@field loop boolean
---@field normalizedTime number
---@field shortNameHash integer
---@field speed number
---@field speedMultiplier number
---@field tagHash integer
CS.Tesvalk.Engine.AnimatorStateInfo = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.AnimatorStateInfo.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.AnimatorStateInfo.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.AnimatorStateInfo:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.AnimatorStateInfo:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.AnimatorStateInfo:GetType() end
---@param name string
---@return boolean
function CS.Tesvalk.Engine.AnimatorStateInfo:IsName(name) end
---@param tag string
---@return boolean
function CS.Tesvalk.Engine.AnimatorStateInfo:IsTag(tag) end
---@return string
function CS.Tesvalk.Engine.AnimatorStateInfo:ToString() end

---@class CS.Tesvalk.Engine.AnimatorTransition
---@field conditions CS.Tesvalk.Engine.AnimatorCondition[]
---@field destination string
---@field duration number
---@field exitTime number
---@field hasExitTime boolean
---@field offset number
---@overload fun(destination: string, exitTime: number): CS.Tesvalk.Engine.AnimatorTransition
---@overload fun(destination: string, hasExitTime: boolean, exitTime: number, duration: number, offset: number, conditions: CS.Tesvalk.Engine.AnimatorCondition[]): CS.Tesvalk.Engine.AnimatorTransition
CS.Tesvalk.Engine.AnimatorTransition = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.AnimatorTransition.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.AnimatorTransition.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.AnimatorTransition:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.AnimatorTransition:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.AnimatorTransition:GetType() end
---@return string
function CS.Tesvalk.Engine.AnimatorTransition:ToString() end

---@class CS.Tesvalk.Engine.Application
---@field companyName string
---@field dataPath string
---@field exitCode integer
---@field identifier string
---@field isMobilePlatform boolean
---@field isPlaying boolean
---@field isQuitting boolean
---@field persistentDataPath string
---@field platform CS.Tesvalk.Engine.RuntimePlatform
---@field productName string
---@field runInBackground boolean
---@field streamingAssetsPath string
---@field targetFrameRate integer
---@field version string
CS.Tesvalk.Engine.Application = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Application.Equals(objA, objB) end
---@param mode CS.Tesvalk.Engine.UserAuthorization
---@return boolean
function CS.Tesvalk.Engine.Application.HasUserAuthorization(mode) end
---@param url string
function CS.Tesvalk.Engine.Application.OpenURL(url) end
---@overload fun(exitCode: integer)
function CS.Tesvalk.Engine.Application.Quit() end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Application.ReferenceEquals(objA, objB) end
---@param mode CS.Tesvalk.Engine.UserAuthorization
---@return CS.Tesvalk.Engine.AsyncOperation
function CS.Tesvalk.Engine.Application.RequestUserAuthorization(mode) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Application:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Application:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Application:GetType() end
---@return string
function CS.Tesvalk.Engine.Application:ToString() end

---@class CS.Tesvalk.Engine.AsyncOperation
---@field allowSceneActivation boolean
---@field isDone boolean
---@field priority integer
---@field progress number
---@overload fun(): CS.Tesvalk.Engine.AsyncOperation
CS.Tesvalk.Engine.AsyncOperation = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.AsyncOperation.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.AsyncOperation.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.AsyncOperation:Equals(obj) end
function CS.Tesvalk.Engine.AsyncOperation:Finish() end
---@return integer
function CS.Tesvalk.Engine.AsyncOperation:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.AsyncOperation:GetType() end
---@param value number
function CS.Tesvalk.Engine.AsyncOperation:ReportProgress(value) end
---@return string
function CS.Tesvalk.Engine.AsyncOperation:ToString() end

---@class CS.Tesvalk.Engine.AudioClip
---@field StreamingThresholdSeconds number
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field channels integer
---@field frequency integer
---@field length number
---@field loadType CS.Tesvalk.Engine.AudioClipLoadType
---@field samples integer
---@field version integer
CS.Tesvalk.Engine.AudioClip = {}
---@param name string
---@param lengthSamples integer
---@param channels integer
---@param frequency integer
---@return CS.Tesvalk.Engine.AudioClip
function CS.Tesvalk.Engine.AudioClip.Create(name, lengthSamples, channels, frequency) end
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.AudioClip.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.AudioClip.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.AudioClip.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.AudioClip.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.AudioClip.Instantiate(original) end
---@param path string
---@return CS.Tesvalk.Engine.AudioClip
function CS.Tesvalk.Engine.AudioClip.Load(path) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.AudioClip.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.AudioClip:Equals(obj) end
---@param data number[]
---@param offsetSamples integer
---@return boolean
function CS.Tesvalk.Engine.AudioClip:GetData(data, offsetSamples) end
---@return integer
function CS.Tesvalk.Engine.AudioClip:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.AudioClip:GetType() end
---@param data number[]
---@param offsetSamples integer
---@return boolean
function CS.Tesvalk.Engine.AudioClip:SetData(data, offsetSamples) end
---@return string
function CS.Tesvalk.Engine.AudioClip:ToString() end
---@return boolean
function CS.Tesvalk.Engine.AudioClip:isNull() end

---@class CS.Tesvalk.Engine.AudioClipLoadType
---@field DecompressOnLoad CS.Tesvalk.Engine.AudioClipLoadType
---@field Streaming CS.Tesvalk.Engine.AudioClipLoadType
---@field value integer
CS.Tesvalk.Engine.AudioClipLoadType = {}

---@class CS.Tesvalk.Engine.AudioListener
---@field pause boolean
---@field volume number
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field name string
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.Tesvalk.Engine.AudioListener
CS.Tesvalk.Engine.AudioListener = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.AudioListener.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.AudioListener.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.AudioListener.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.AudioListener.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.AudioListener.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.AudioListener.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.AudioListener:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.AudioListener, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.AudioListener:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.AudioListener:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.AudioListener:GetType() end
---@return string
function CS.Tesvalk.Engine.AudioListener:ToString() end
---@return boolean
function CS.Tesvalk.Engine.AudioListener:isNull() end

---@class CS.Tesvalk.Engine.AudioSource
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field clip CS.Tesvalk.Engine.AudioClip
---@field enabled boolean
---@field ignoreListenerPause boolean
---@field isActiveAndEnabled boolean
---@field isPlaying boolean
---@field loop boolean
---@field mute boolean
---@field name string
---@field pitch number
---@field playOnAwake boolean
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field time number
---@field timeSamples integer
---@field transform CS.Tesvalk.Engine.Transform
---@field volume number
---@overload fun(): CS.Tesvalk.Engine.AudioSource
CS.Tesvalk.Engine.AudioSource = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.AudioSource.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.AudioSource.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.AudioSource.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.AudioSource.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.AudioSource.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.AudioSource.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.AudioSource:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.AudioSource, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.AudioSource:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.AudioSource:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.AudioSource:GetType() end
function CS.Tesvalk.Engine.AudioSource:Pause() end
function CS.Tesvalk.Engine.AudioSource:Play() end
---@param delay number
function CS.Tesvalk.Engine.AudioSource:PlayDelayed(delay) end
---@param clip CS.Tesvalk.Engine.AudioClip
---@param volumeScale? number
function CS.Tesvalk.Engine.AudioSource:PlayOneShot(clip, volumeScale) end
function CS.Tesvalk.Engine.AudioSource:Stop() end
---@return string
function CS.Tesvalk.Engine.AudioSource:ToString() end
---@param endValue number
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Single
function CS.Tesvalk.Engine.AudioSource:TweenPitch(endValue, duration) end
---@param endValue number
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Single
function CS.Tesvalk.Engine.AudioSource:TweenVolume(endValue, duration) end
function CS.Tesvalk.Engine.AudioSource:UnPause() end
---@return boolean
function CS.Tesvalk.Engine.AudioSource:isNull() end

---@class CS.Tesvalk.Engine.Behaviour
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field name string
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field transform CS.Tesvalk.Engine.Transform
CS.Tesvalk.Engine.Behaviour = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.Behaviour.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Behaviour.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Behaviour.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Behaviour.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Behaviour.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Behaviour.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Behaviour:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.Behaviour, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.Behaviour:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.Behaviour:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Behaviour:GetType() end
---@return string
function CS.Tesvalk.Engine.Behaviour:ToString() end
---@return boolean
function CS.Tesvalk.Engine.Behaviour:isNull() end

---@class CS.Tesvalk.Engine.Bounds
---@field center CS.Tesvalk.Engine.Vector3
---@field extents CS.Tesvalk.Engine.Vector3
---@field max CS.Tesvalk.Engine.Vector3
---@field min CS.Tesvalk.Engine.Vector3
---@field size CS.Tesvalk.Engine.Vector3
---@overload fun(center: CS.Tesvalk.Engine.Vector3, size: CS.Tesvalk.Engine.Vector3): CS.Tesvalk.Engine.Bounds
CS.Tesvalk.Engine.Bounds = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Bounds.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Bounds.ReferenceEquals(objA, objB) end
---@param point CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Bounds:ClosestPoint(point) end
---@param point CS.Tesvalk.Engine.Vector3
---@return boolean
function CS.Tesvalk.Engine.Bounds:Contains(point) end
---@param bounds CS.Tesvalk.Engine.Bounds
---@overload fun(self: CS.Tesvalk.Engine.Bounds, point: CS.Tesvalk.Engine.Vector3)
function CS.Tesvalk.Engine.Bounds:Encapsulate(bounds) end
---@param obj any
---@return boolean
---@overload fun(self: CS.Tesvalk.Engine.Bounds, other: CS.Tesvalk.Engine.Bounds): boolean
function CS.Tesvalk.Engine.Bounds:Equals(obj) end
---@param amount number
---@overload fun(self: CS.Tesvalk.Engine.Bounds, amount: CS.Tesvalk.Engine.Vector3)
function CS.Tesvalk.Engine.Bounds:Expand(amount) end
---@return integer
function CS.Tesvalk.Engine.Bounds:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Bounds:GetType() end
---@param ray CS.Tesvalk.Engine.Ray
---@return boolean
---@overload fun(self: CS.Tesvalk.Engine.Bounds, ray: CS.Tesvalk.Engine.Ray, distance: number): boolean
function CS.Tesvalk.Engine.Bounds:IntersectRay(ray) end
---@param other CS.Tesvalk.Engine.Bounds
---@return boolean
function CS.Tesvalk.Engine.Bounds:Intersects(other) end
---@param min CS.Tesvalk.Engine.Vector3
---@param max CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Bounds:SetMinMax(min, max) end
---@param point CS.Tesvalk.Engine.Vector3
---@return number
function CS.Tesvalk.Engine.Bounds:SqrDistance(point) end
---@return string
---@overload fun(self: CS.Tesvalk.Engine.Bounds, format: string): string
function CS.Tesvalk.Engine.Bounds:ToString() end

---@class CS.Tesvalk.Engine.BoxCollider
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field bounds CS.Tesvalk.Engine.Bounds
---@field center CS.Tesvalk.Engine.Vector3
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field name string
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field size CS.Tesvalk.Engine.Vector3
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.Tesvalk.Engine.BoxCollider
CS.Tesvalk.Engine.BoxCollider = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.BoxCollider.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.BoxCollider.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.BoxCollider.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.BoxCollider.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.BoxCollider.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.BoxCollider.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.BoxCollider:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.BoxCollider, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.BoxCollider:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.BoxCollider:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.BoxCollider:GetType() end
---@param ray CS.Tesvalk.Engine.Ray
---@param hitInfo CS.Tesvalk.Engine.RaycastHit
---@param maxDistance number
---@return boolean
function CS.Tesvalk.Engine.BoxCollider:Raycast(ray, hitInfo, maxDistance) end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.BoxCollider, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.BoxCollider:StartRoutine(routine) end
function CS.Tesvalk.Engine.BoxCollider:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.BoxCollider, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.BoxCollider:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.BoxCollider:ToString() end
---@return boolean
function CS.Tesvalk.Engine.BoxCollider:isNull() end

---@class CS.Tesvalk.Engine.Camera
---@field allCameras CS.Tesvalk.Engine.Camera[]
---@field allCamerasCount integer
---@field anyTargetTexture boolean
---@field main CS.Tesvalk.Engine.Camera
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field aspect number
---@field backgroundColor CS.Tesvalk.Engine.Color
---@field cullingMask integer
---@field depth number
---@field enabled boolean
---@field farClipPlane number
---@field fieldOfView number
---@field isActiveAndEnabled boolean
---@field name string
---@field nearClipPlane number
---@field orthographic boolean
---@field orthographicSize number
---@field pixelHeight integer
---@field pixelRect CS.Tesvalk.Engine.Rect
---@field pixelWidth integer
---@field projectionMatrix CS.Tesvalk.Engine.Matrix4x4
---@field rect CS.Tesvalk.Engine.Rect
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field targetTexture CS.Tesvalk.Engine.RenderTexture
---@field transform CS.Tesvalk.Engine.Transform
---@field worldToCameraMatrix CS.Tesvalk.Engine.Matrix4x4
---@overload fun(): CS.Tesvalk.Engine.Camera
CS.Tesvalk.Engine.Camera = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.Camera.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Camera.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Camera.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Camera.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Camera.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Camera.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Camera:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.Camera, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.Camera:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.Camera:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Camera:GetType() end
---@param position CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Ray
function CS.Tesvalk.Engine.Camera:ScreenPointToRay(position) end
---@param position CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Camera:ScreenToViewportPoint(position) end
---@param position CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Camera:ScreenToWorldPoint(position) end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.Camera, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.Camera:StartRoutine(routine) end
function CS.Tesvalk.Engine.Camera:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.Camera, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.Camera:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.Camera:ToString() end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Color
function CS.Tesvalk.Engine.Camera:TweenBackgroundColor(endValue, duration) end
---@param endValue number
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Single
function CS.Tesvalk.Engine.Camera:TweenFieldOfView(endValue, duration) end
---@param endValue number
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Single
function CS.Tesvalk.Engine.Camera:TweenOrthoSize(endValue, duration) end
---@param duration number
---@param strength CS.Tesvalk.Engine.Vector3
---@param vibrato? integer
---@param fadeOut? boolean
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.Camera:TweenShakePosition(duration, strength, vibrato, fadeOut) end
---@param duration number
---@param strength CS.Tesvalk.Engine.Vector3
---@param vibrato? integer
---@param fadeOut? boolean
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.Camera:TweenShakeRotation(duration, strength, vibrato, fadeOut) end
---@param position CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Ray
function CS.Tesvalk.Engine.Camera:ViewportPointToRay(position) end
---@param position CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Camera:ViewportToScreenPoint(position) end
---@param position CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Camera:ViewportToWorldPoint(position) end
---@param position CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Camera:WorldToScreenPoint(position) end
---@param position CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Camera:WorldToViewportPoint(position) end
---@return boolean
function CS.Tesvalk.Engine.Camera:isNull() end

---@class CS.Tesvalk.Engine.Collider
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field bounds CS.Tesvalk.Engine.Bounds
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field name string
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field transform CS.Tesvalk.Engine.Transform
CS.Tesvalk.Engine.Collider = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.Collider.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Collider.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Collider.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Collider.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Collider.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Collider.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Collider:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.Collider, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.Collider:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.Collider:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Collider:GetType() end
---@param ray CS.Tesvalk.Engine.Ray
---@param hitInfo CS.Tesvalk.Engine.RaycastHit
---@param maxDistance number
---@return boolean
function CS.Tesvalk.Engine.Collider:Raycast(ray, hitInfo, maxDistance) end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.Collider, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.Collider:StartRoutine(routine) end
function CS.Tesvalk.Engine.Collider:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.Collider, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.Collider:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.Collider:ToString() end
---@return boolean
function CS.Tesvalk.Engine.Collider:isNull() end

---@class CS.Tesvalk.Engine.Color
---@field black CS.Tesvalk.Engine.Color
---@field blue CS.Tesvalk.Engine.Color
---@field clear CS.Tesvalk.Engine.Color
---@field cyan CS.Tesvalk.Engine.Color
---@field gray CS.Tesvalk.Engine.Color
---@field green CS.Tesvalk.Engine.Color
---@field grey CS.Tesvalk.Engine.Color
---@field magenta CS.Tesvalk.Engine.Color
---@field red CS.Tesvalk.Engine.Color
---@field white CS.Tesvalk.Engine.Color
---@field yellow CS.Tesvalk.Engine.Color
---@field a number
---@field b number
---@field g number
---@field grayscale number
---@field maxColorComponent number
---@field r number
---@overload fun(r: number, g: number, b: number): CS.Tesvalk.Engine.Color
---@overload fun(r: number, g: number, b: number, a: number): CS.Tesvalk.Engine.Color
CS.Tesvalk.Engine.Color = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Color.Equals(objA, objB) end
---@param a CS.Tesvalk.Engine.Color
---@param b CS.Tesvalk.Engine.Color
---@param t number
---@return CS.Tesvalk.Engine.Color
function CS.Tesvalk.Engine.Color.Lerp(a, b, t) end
---@param a CS.Tesvalk.Engine.Color
---@param b CS.Tesvalk.Engine.Color
---@param t number
---@return CS.Tesvalk.Engine.Color
function CS.Tesvalk.Engine.Color.LerpUnclamped(a, b, t) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Color.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
---@overload fun(self: CS.Tesvalk.Engine.Color, other: CS.Tesvalk.Engine.Color): boolean
function CS.Tesvalk.Engine.Color:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Color:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Color:GetType() end
---@return string
---@overload fun(self: CS.Tesvalk.Engine.Color, format: string): string
function CS.Tesvalk.Engine.Color:ToString() end

---@class CS.Tesvalk.Engine.Color32
---@field a integer
---@field b integer
---@field g integer
---@field r integer
---@overload fun(r: integer, g: integer, b: integer, a: integer): CS.Tesvalk.Engine.Color32
CS.Tesvalk.Engine.Color32 = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Color32.Equals(objA, objB) end
---@param a CS.Tesvalk.Engine.Color32
---@param b CS.Tesvalk.Engine.Color32
---@param t number
---@return CS.Tesvalk.Engine.Color32
function CS.Tesvalk.Engine.Color32.Lerp(a, b, t) end
---@param a CS.Tesvalk.Engine.Color32
---@param b CS.Tesvalk.Engine.Color32
---@param t number
---@return CS.Tesvalk.Engine.Color32
function CS.Tesvalk.Engine.Color32.LerpUnclamped(a, b, t) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Color32.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
---@overload fun(self: CS.Tesvalk.Engine.Color32, other: CS.Tesvalk.Engine.Color32): boolean
function CS.Tesvalk.Engine.Color32:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Color32:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Color32:GetType() end
---@return string
---@overload fun(self: CS.Tesvalk.Engine.Color32, format: string): string
function CS.Tesvalk.Engine.Color32:ToString() end

---@class CS.Tesvalk.Engine.Component
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field name string
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field transform CS.Tesvalk.Engine.Transform
CS.Tesvalk.Engine.Component = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.Component.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Component.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Component.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Component.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Component.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Component.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Component:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.Component, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.Component:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.Component:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Component:GetType() end
---@return string
function CS.Tesvalk.Engine.Component:ToString() end
---@return boolean
function CS.Tesvalk.Engine.Component:isNull() end

---@class CS.Tesvalk.Engine.CustomYieldInstruction
---@field Current any
---@field keepWaiting boolean
CS.Tesvalk.Engine.CustomYieldInstruction = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.CustomYieldInstruction.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.CustomYieldInstruction.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.CustomYieldInstruction:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.CustomYieldInstruction:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.CustomYieldInstruction:GetType() end
---@return boolean
function CS.Tesvalk.Engine.CustomYieldInstruction:MoveNext() end
function CS.Tesvalk.Engine.CustomYieldInstruction:Reset() end
---@return string
function CS.Tesvalk.Engine.CustomYieldInstruction:ToString() end

---@class CS.Tesvalk.Engine.EngineLog
CS.Tesvalk.Engine.EngineLog = {}
---@param condition boolean
---@param message? any
function CS.Tesvalk.Engine.EngineLog.Assert(condition, message) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.EngineLog.Equals(objA, objB) end
---@param message any
---@overload fun(message: any, context: CS.Tesvalk.Engine.EngineObject)
function CS.Tesvalk.Engine.EngineLog.Log(message) end
---@param message any
---@overload fun(message: any, context: CS.Tesvalk.Engine.EngineObject)
function CS.Tesvalk.Engine.EngineLog.LogAssert(message) end
---@param message any
---@overload fun(message: any, context: CS.Tesvalk.Engine.EngineObject)
function CS.Tesvalk.Engine.EngineLog.LogError(message) end
---@param format string
---@param args? any[]
function CS.Tesvalk.Engine.EngineLog.LogFormat(format, args) end
---@param message any
---@overload fun(message: any, context: CS.Tesvalk.Engine.EngineObject)
function CS.Tesvalk.Engine.EngineLog.LogWarning(message) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.EngineLog.ReferenceEquals(objA, objB) end
---@param type CS.Tesvalk.Engine.LogType
---@param capture boolean
function CS.Tesvalk.Engine.EngineLog.SetStackTraceCapture(type, capture) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.EngineLog:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.EngineLog:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.EngineLog:GetType() end
---@return string
function CS.Tesvalk.Engine.EngineLog:ToString() end

---@class CS.Tesvalk.Engine.EngineObject
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
CS.Tesvalk.Engine.EngineObject = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.EngineObject.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.EngineObject.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.EngineObject.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.EngineObject.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.EngineObject.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.EngineObject.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.EngineObject:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.EngineObject:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.EngineObject:GetType() end
---@return string
function CS.Tesvalk.Engine.EngineObject:ToString() end
---@return boolean
function CS.Tesvalk.Engine.EngineObject:isNull() end

---@class CS.Tesvalk.Engine.FilterMode
---@field Point CS.Tesvalk.Engine.FilterMode
---@field Bilinear CS.Tesvalk.Engine.FilterMode
---@field Trilinear CS.Tesvalk.Engine.FilterMode
---@field value integer
CS.Tesvalk.Engine.FilterMode = {}

---@class CS.Tesvalk.Engine.Font
---@field MaxPixelSize integer
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field unitsAscent integer
---@field unitsDescent integer
---@field unitsLineGap integer
---@field unitsPerEm integer
CS.Tesvalk.Engine.Font = {}
---@param name string
---@param bytes string
---@param sourceName? string
---@return CS.Tesvalk.Engine.Font
function CS.Tesvalk.Engine.Font.Decode(name, bytes, sourceName) end
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.Font.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Font.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Font.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Font.Equals(objA, objB) end
---@return string
function CS.Tesvalk.Engine.Font.FindSystemSansSerifPath() end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Font.Instantiate(original) end
---@param path string
---@return CS.Tesvalk.Engine.Font
function CS.Tesvalk.Engine.Font.Load(path) end
---@return CS.Tesvalk.Engine.Font
function CS.Tesvalk.Engine.Font.LoadSystemSansSerif() end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Font.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Font:Equals(obj) end
---@param pixelSize integer
---@return CS.Tesvalk.Engine.FontFace
function CS.Tesvalk.Engine.Font:GetFace(pixelSize) end
---@return integer
function CS.Tesvalk.Engine.Font:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Font:GetType() end
---@param c integer
---@return boolean
---@overload fun(self: CS.Tesvalk.Engine.Font, codepoint: integer): boolean
function CS.Tesvalk.Engine.Font:HasCharacter(c) end
---@return string
function CS.Tesvalk.Engine.Font:ToString() end
---@return boolean
function CS.Tesvalk.Engine.Font:isNull() end

---@class CS.Tesvalk.Engine.FontFace
---@field ascent number
---@field atlas CS.Tesvalk.Engine.Texture2D
---@field descent number
---@field font CS.Tesvalk.Engine.Font
---@field generation integer
---@field lineHeight number
---@field overflowed boolean
---@field pixelSize integer
---@field scale number
CS.Tesvalk.Engine.FontFace = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.FontFace.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.FontFace.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.FontFace:Equals(obj) end
---@param codepoint integer
---@return CS.Tesvalk.Engine.Glyph
function CS.Tesvalk.Engine.FontFace:GetGlyph(codepoint) end
---@return integer
function CS.Tesvalk.Engine.FontFace:GetHashCode() end
---@param left integer
---@param right integer
---@return number
function CS.Tesvalk.Engine.FontFace:GetKerning(left, right) end
---@return table
function CS.Tesvalk.Engine.FontFace:GetType() end
---@param glyph CS.Tesvalk.Engine.Glyph
---@return CS.Tesvalk.Engine.Rect
function CS.Tesvalk.Engine.FontFace:GetUV(glyph) end
---@param text string
---@return number
function CS.Tesvalk.Engine.FontFace:MeasureWidth(text) end
---@param text string
---@return boolean
function CS.Tesvalk.Engine.FontFace:RequestCharacters(text) end
---@return string
function CS.Tesvalk.Engine.FontFace:ToString() end

---@class CS.Tesvalk.Engine.FontStyle
---@field Normal CS.Tesvalk.Engine.FontStyle
---@field Bold CS.Tesvalk.Engine.FontStyle
---@field Italic CS.Tesvalk.Engine.FontStyle
---@field BoldAndItalic CS.Tesvalk.Engine.FontStyle
---@field value integer
CS.Tesvalk.Engine.FontStyle = {}

---@class CS.Tesvalk.Engine.FullScreenMovie
CS.Tesvalk.Engine.FullScreenMovie = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.FullScreenMovie.Equals(objA, objB) end
---@param path string
---@param backgroundColor CS.Tesvalk.Engine.Color
---@param controlMode CS.Tesvalk.Engine.MovieControlMode
---@param scalingMode CS.Tesvalk.Engine.MovieScalingMode
---@return boolean
function CS.Tesvalk.Engine.FullScreenMovie.PlayFullScreenMovie(path, backgroundColor, controlMode, scalingMode) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.FullScreenMovie.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.FullScreenMovie:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.FullScreenMovie:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.FullScreenMovie:GetType() end
---@return string
function CS.Tesvalk.Engine.FullScreenMovie:ToString() end

---@class CS.Tesvalk.Engine.GameMath
---@field Deg2Rad number
---@field Epsilon number
---@field Infinity number
---@field NegativeInfinity number
---@field PI number
---@field Rad2Deg number
CS.Tesvalk.Engine.GameMath = {}
---@param i integer
---@return integer
---@overload fun(f: number): number
function CS.Tesvalk.Engine.GameMath.Abs(i) end
---@param f number
---@return number
function CS.Tesvalk.Engine.GameMath.Acos(f) end
---@param a number
---@param b number
---@return boolean
function CS.Tesvalk.Engine.GameMath.Approximately(a, b) end
---@param f number
---@return number
function CS.Tesvalk.Engine.GameMath.Asin(f) end
---@param f number
---@return number
function CS.Tesvalk.Engine.GameMath.Atan(f) end
---@param y number
---@param x number
---@return number
function CS.Tesvalk.Engine.GameMath.Atan2(y, x) end
---@param f number
---@return number
function CS.Tesvalk.Engine.GameMath.Ceil(f) end
---@param f number
---@return integer
function CS.Tesvalk.Engine.GameMath.CeilToInt(f) end
---@param value integer
---@param min integer
---@param max integer
---@return integer
---@overload fun(value: number, min: number, max: number): number
function CS.Tesvalk.Engine.GameMath.Clamp(value, min, max) end
---@param value number
---@return number
function CS.Tesvalk.Engine.GameMath.Clamp01(value) end
---@param value integer
---@return integer
function CS.Tesvalk.Engine.GameMath.ClosestPowerOfTwo(value) end
---@param radians number
---@return number
function CS.Tesvalk.Engine.GameMath.Cos(radians) end
---@param current number
---@param target number
---@return number
function CS.Tesvalk.Engine.GameMath.DeltaAngle(current, target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.GameMath.Equals(objA, objB) end
---@param p number
---@return number
function CS.Tesvalk.Engine.GameMath.Exp(p) end
---@param f number
---@return number
function CS.Tesvalk.Engine.GameMath.Floor(f) end
---@param f number
---@return integer
function CS.Tesvalk.Engine.GameMath.FloorToInt(f) end
---@param a number
---@param b number
---@param value number
---@return number
function CS.Tesvalk.Engine.GameMath.InverseLerp(a, b, value) end
---@param value integer
---@return boolean
function CS.Tesvalk.Engine.GameMath.IsPowerOfTwo(value) end
---@param a number
---@param b number
---@param t number
---@return number
function CS.Tesvalk.Engine.GameMath.Lerp(a, b, t) end
---@param a number
---@param b number
---@param t number
---@return number
function CS.Tesvalk.Engine.GameMath.LerpAngle(a, b, t) end
---@param a number
---@param b number
---@param t number
---@return number
function CS.Tesvalk.Engine.GameMath.LerpUnclamped(a, b, t) end
---@param f number
---@return number
---@overload fun(f: number, p: number): number
function CS.Tesvalk.Engine.GameMath.Log(f) end
---@param f number
---@return number
function CS.Tesvalk.Engine.GameMath.Log10(f) end
---@param values? number[]
---@return number
---@overload fun(a: integer, b: integer): integer
---@overload fun(a: number, b: number): number
function CS.Tesvalk.Engine.GameMath.Max(values) end
---@param values? number[]
---@return number
---@overload fun(a: integer, b: integer): integer
---@overload fun(a: number, b: number): number
function CS.Tesvalk.Engine.GameMath.Min(values) end
---@param current number
---@param target number
---@param maxDelta number
---@return number
function CS.Tesvalk.Engine.GameMath.MoveTowards(current, target, maxDelta) end
---@param current number
---@param target number
---@param maxDelta number
---@return number
function CS.Tesvalk.Engine.GameMath.MoveTowardsAngle(current, target, maxDelta) end
---@param value integer
---@return integer
function CS.Tesvalk.Engine.GameMath.NextPowerOfTwo(value) end
---@param t number
---@param length number
---@return number
function CS.Tesvalk.Engine.GameMath.PingPong(t, length) end
---@param f number
---@param p number
---@return number
function CS.Tesvalk.Engine.GameMath.Pow(f, p) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.GameMath.ReferenceEquals(objA, objB) end
---@param t number
---@param length number
---@return number
function CS.Tesvalk.Engine.GameMath.Repeat(t, length) end
---@param f number
---@return number
function CS.Tesvalk.Engine.GameMath.Round(f) end
---@param f number
---@return integer
function CS.Tesvalk.Engine.GameMath.RoundToInt(f) end
---@param f number
---@return number
function CS.Tesvalk.Engine.GameMath.Sign(f) end
---@param radians number
---@return number
function CS.Tesvalk.Engine.GameMath.Sin(radians) end
---@param current number
---@param target number
---@param currentVelocity number
---@param smoothTime number
---@param deltaTime number
---@return number
---@overload fun(current: number, target: number, currentVelocity: number, smoothTime: number, maxSpeed: number, deltaTime: number): number
function CS.Tesvalk.Engine.GameMath.SmoothDamp(current, target, currentVelocity, smoothTime, deltaTime) end
---@param current number
---@param target number
---@param currentVelocity number
---@param smoothTime number
---@param deltaTime number
---@return number
---@overload fun(current: number, target: number, currentVelocity: number, smoothTime: number, maxSpeed: number, deltaTime: number): number
function CS.Tesvalk.Engine.GameMath.SmoothDampAngle(current, target, currentVelocity, smoothTime, deltaTime) end
---@param from number
---@param to number
---@param t number
---@return number
function CS.Tesvalk.Engine.GameMath.SmoothStep(from, to, t) end
---@param f number
---@return number
function CS.Tesvalk.Engine.GameMath.Sqrt(f) end
---@param radians number
---@return number
function CS.Tesvalk.Engine.GameMath.Tan(radians) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.GameMath:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.GameMath:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.GameMath:GetType() end
---@return string
function CS.Tesvalk.Engine.GameMath:ToString() end

---@class CS.Tesvalk.Engine.Glyph
---@field advance number
---@field atlasRect CS.Tesvalk.Engine.RectInt
---@field bearingX integer
---@field codepoint integer
---@field glyphIndex integer
---@field height integer
---@field isReplacement boolean
---@field top integer
---@field width integer
---@overload fun(codepoint: integer, glyphIndex: integer, advance: number, bearingX: integer, top: integer, width: integer, height: integer, atlasRect: CS.Tesvalk.Engine.RectInt, isReplacement: boolean): CS.Tesvalk.Engine.Glyph
CS.Tesvalk.Engine.Glyph = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Glyph.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Glyph.ReferenceEquals(objA, objB) end
---@param codepoint integer
---@param glyphIndex integer
---@param advance number
---@param bearingX integer
---@param top integer
---@param width integer
---@param height integer
---@param atlasRect CS.Tesvalk.Engine.RectInt
---@param isReplacement boolean
function CS.Tesvalk.Engine.Glyph:Deconstruct(codepoint, glyphIndex, advance, bearingX, top, width, height, atlasRect, isReplacement) end
---@param obj any
---@return boolean
---@overload fun(self: CS.Tesvalk.Engine.Glyph, other: CS.Tesvalk.Engine.Glyph): boolean
function CS.Tesvalk.Engine.Glyph:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Glyph:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Glyph:GetType() end
---@return string
function CS.Tesvalk.Engine.Glyph:ToString() end

---@class CS.Tesvalk.Engine.IAccelerationSource
---@field acceleration CS.Tesvalk.Engine.Vector3
CS.Tesvalk.Engine.IAccelerationSource = {}

---@class CS.Tesvalk.Engine.Input
---@field MultiTapDistance number
---@field MultiTapTime number
---@field acceleration CS.Tesvalk.Engine.Vector3
---@field accelerationSource CS.Tesvalk.Engine.IAccelerationSource
---@field anyKey boolean
---@field anyKeyDown boolean
---@field inputString string
---@field location CS.Tesvalk.Engine.LocationService
---@field mousePosition CS.Tesvalk.Engine.Vector3
---@field mousePresent boolean
---@field mouseScrollDelta CS.Tesvalk.Engine.Vector2
---@field multiTouchEnabled boolean
---@field touchCount integer
---@field touchSupported boolean
---@field touches CS.Tesvalk.Engine.Touch[]
CS.Tesvalk.Engine.Input = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Input.Equals(objA, objB) end
---@param key CS.Tesvalk.Engine.KeyCode
---@return boolean
function CS.Tesvalk.Engine.Input.GetKey(key) end
---@param key CS.Tesvalk.Engine.KeyCode
---@return boolean
function CS.Tesvalk.Engine.Input.GetKeyDown(key) end
---@param key CS.Tesvalk.Engine.KeyCode
---@return boolean
function CS.Tesvalk.Engine.Input.GetKeyUp(key) end
---@param button integer
---@return boolean
function CS.Tesvalk.Engine.Input.GetMouseButton(button) end
---@param button integer
---@return boolean
function CS.Tesvalk.Engine.Input.GetMouseButtonDown(button) end
---@param button integer
---@return boolean
function CS.Tesvalk.Engine.Input.GetMouseButtonUp(button) end
---@param index integer
---@return CS.Tesvalk.Engine.Touch
function CS.Tesvalk.Engine.Input.GetTouch(index) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Input.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Input:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Input:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Input:GetType() end
---@return string
function CS.Tesvalk.Engine.Input:ToString() end

---@class CS.Tesvalk.Engine.KeyCode
---@field None CS.Tesvalk.Engine.KeyCode
---@field Backspace CS.Tesvalk.Engine.KeyCode
---@field Tab CS.Tesvalk.Engine.KeyCode
---@field Return CS.Tesvalk.Engine.KeyCode
---@field Pause CS.Tesvalk.Engine.KeyCode
---@field Escape CS.Tesvalk.Engine.KeyCode
---@field Space CS.Tesvalk.Engine.KeyCode
---@field Quote CS.Tesvalk.Engine.KeyCode
---@field Comma CS.Tesvalk.Engine.KeyCode
---@field Minus CS.Tesvalk.Engine.KeyCode
---@field Period CS.Tesvalk.Engine.KeyCode
---@field Slash CS.Tesvalk.Engine.KeyCode
---@field Digit0 CS.Tesvalk.Engine.KeyCode
---@field Digit1 CS.Tesvalk.Engine.KeyCode
---@field Digit2 CS.Tesvalk.Engine.KeyCode
---@field Digit3 CS.Tesvalk.Engine.KeyCode
---@field Digit4 CS.Tesvalk.Engine.KeyCode
---@field Digit5 CS.Tesvalk.Engine.KeyCode
---@field Digit6 CS.Tesvalk.Engine.KeyCode
---@field Digit7 CS.Tesvalk.Engine.KeyCode
---@field Digit8 CS.Tesvalk.Engine.KeyCode
---@field Digit9 CS.Tesvalk.Engine.KeyCode
---@field Semicolon CS.Tesvalk.Engine.KeyCode
---@field Equals CS.Tesvalk.Engine.KeyCode
---@field LeftBracket CS.Tesvalk.Engine.KeyCode
---@field Backslash CS.Tesvalk.Engine.KeyCode
---@field RightBracket CS.Tesvalk.Engine.KeyCode
---@field BackQuote CS.Tesvalk.Engine.KeyCode
---@field A CS.Tesvalk.Engine.KeyCode
---@field B CS.Tesvalk.Engine.KeyCode
---@field C CS.Tesvalk.Engine.KeyCode
---@field D CS.Tesvalk.Engine.KeyCode
---@field E CS.Tesvalk.Engine.KeyCode
---@field F CS.Tesvalk.Engine.KeyCode
---@field G CS.Tesvalk.Engine.KeyCode
---@field H CS.Tesvalk.Engine.KeyCode
---@field I CS.Tesvalk.Engine.KeyCode
---@field J CS.Tesvalk.Engine.KeyCode
---@field K CS.Tesvalk.Engine.KeyCode
---@field L CS.Tesvalk.Engine.KeyCode
---@field M CS.Tesvalk.Engine.KeyCode
---@field N CS.Tesvalk.Engine.KeyCode
---@field O CS.Tesvalk.Engine.KeyCode
---@field P CS.Tesvalk.Engine.KeyCode
---@field Q CS.Tesvalk.Engine.KeyCode
---@field R CS.Tesvalk.Engine.KeyCode
---@field S CS.Tesvalk.Engine.KeyCode
---@field T CS.Tesvalk.Engine.KeyCode
---@field U CS.Tesvalk.Engine.KeyCode
---@field V CS.Tesvalk.Engine.KeyCode
---@field W CS.Tesvalk.Engine.KeyCode
---@field X CS.Tesvalk.Engine.KeyCode
---@field Y CS.Tesvalk.Engine.KeyCode
---@field Z CS.Tesvalk.Engine.KeyCode
---@field Delete CS.Tesvalk.Engine.KeyCode
---@field Keypad0 CS.Tesvalk.Engine.KeyCode
---@field Keypad1 CS.Tesvalk.Engine.KeyCode
---@field Keypad2 CS.Tesvalk.Engine.KeyCode
---@field Keypad3 CS.Tesvalk.Engine.KeyCode
---@field Keypad4 CS.Tesvalk.Engine.KeyCode
---@field Keypad5 CS.Tesvalk.Engine.KeyCode
---@field Keypad6 CS.Tesvalk.Engine.KeyCode
---@field Keypad7 CS.Tesvalk.Engine.KeyCode
---@field Keypad8 CS.Tesvalk.Engine.KeyCode
---@field Keypad9 CS.Tesvalk.Engine.KeyCode
---@field KeypadPeriod CS.Tesvalk.Engine.KeyCode
---@field KeypadDivide CS.Tesvalk.Engine.KeyCode
---@field KeypadMultiply CS.Tesvalk.Engine.KeyCode
---@field KeypadMinus CS.Tesvalk.Engine.KeyCode
---@field KeypadPlus CS.Tesvalk.Engine.KeyCode
---@field KeypadEnter CS.Tesvalk.Engine.KeyCode
---@field KeypadEquals CS.Tesvalk.Engine.KeyCode
---@field UpArrow CS.Tesvalk.Engine.KeyCode
---@field DownArrow CS.Tesvalk.Engine.KeyCode
---@field RightArrow CS.Tesvalk.Engine.KeyCode
---@field LeftArrow CS.Tesvalk.Engine.KeyCode
---@field Insert CS.Tesvalk.Engine.KeyCode
---@field Home CS.Tesvalk.Engine.KeyCode
---@field End CS.Tesvalk.Engine.KeyCode
---@field PageUp CS.Tesvalk.Engine.KeyCode
---@field PageDown CS.Tesvalk.Engine.KeyCode
---@field F1 CS.Tesvalk.Engine.KeyCode
---@field F2 CS.Tesvalk.Engine.KeyCode
---@field F3 CS.Tesvalk.Engine.KeyCode
---@field F4 CS.Tesvalk.Engine.KeyCode
---@field F5 CS.Tesvalk.Engine.KeyCode
---@field F6 CS.Tesvalk.Engine.KeyCode
---@field F7 CS.Tesvalk.Engine.KeyCode
---@field F8 CS.Tesvalk.Engine.KeyCode
---@field F9 CS.Tesvalk.Engine.KeyCode
---@field F10 CS.Tesvalk.Engine.KeyCode
---@field F11 CS.Tesvalk.Engine.KeyCode
---@field F12 CS.Tesvalk.Engine.KeyCode
---@field Numlock CS.Tesvalk.Engine.KeyCode
---@field CapsLock CS.Tesvalk.Engine.KeyCode
---@field ScrollLock CS.Tesvalk.Engine.KeyCode
---@field RightShift CS.Tesvalk.Engine.KeyCode
---@field LeftShift CS.Tesvalk.Engine.KeyCode
---@field RightControl CS.Tesvalk.Engine.KeyCode
---@field LeftControl CS.Tesvalk.Engine.KeyCode
---@field RightAlt CS.Tesvalk.Engine.KeyCode
---@field LeftAlt CS.Tesvalk.Engine.KeyCode
---@field LeftSuper CS.Tesvalk.Engine.KeyCode
---@field RightSuper CS.Tesvalk.Engine.KeyCode
---@field Print CS.Tesvalk.Engine.KeyCode
---@field Menu CS.Tesvalk.Engine.KeyCode
---@field Mouse0 CS.Tesvalk.Engine.KeyCode
---@field Mouse1 CS.Tesvalk.Engine.KeyCode
---@field Mouse2 CS.Tesvalk.Engine.KeyCode
---@field value integer
CS.Tesvalk.Engine.KeyCode = {}

---@class CS.Tesvalk.Engine.Keyframe
---@field inTangent number
---@field outTangent number
---@field time number
---@field value number
---@overload fun(time: number, value: number): CS.Tesvalk.Engine.Keyframe
---@overload fun(time: number, value: number, inTangent: number, outTangent: number): CS.Tesvalk.Engine.Keyframe
CS.Tesvalk.Engine.Keyframe = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Keyframe.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Keyframe.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
---@overload fun(self: CS.Tesvalk.Engine.Keyframe, other: CS.Tesvalk.Engine.Keyframe): boolean
function CS.Tesvalk.Engine.Keyframe:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Keyframe:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Keyframe:GetType() end
---@return string
function CS.Tesvalk.Engine.Keyframe:ToString() end

---@class CS.Tesvalk.Engine.LayerMask
---@field Default integer
---@field IgnoreRaycast integer
---@field UI integer
CS.Tesvalk.Engine.LayerMask = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.LayerMask.Equals(objA, objB) end
---@param layerNames? string[]
---@return integer
function CS.Tesvalk.Engine.LayerMask.GetMask(layerNames) end
---@param layer integer
---@return string
function CS.Tesvalk.Engine.LayerMask.LayerToName(layer) end
---@param name string
---@return integer
function CS.Tesvalk.Engine.LayerMask.NameToLayer(name) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.LayerMask.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.LayerMask:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.LayerMask:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.LayerMask:GetType() end
---@return string
function CS.Tesvalk.Engine.LayerMask:ToString() end

---@class CS.Tesvalk.Engine.LegacyAnimation
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field clip CS.Tesvalk.Engine.AnimationClip
---@field clips CS.Tesvalk.Engine.AnimationClip[]
---@field cullingType CS.Tesvalk.Engine.AnimationCullingType
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field isPlaying boolean
---@field name string
---@field playAutomatically boolean
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field transform CS.Tesvalk.Engine.Transform
---@field wrapMode CS.Tesvalk.Engine.WrapMode
---@overload fun(): CS.Tesvalk.Engine.LegacyAnimation
CS.Tesvalk.Engine.LegacyAnimation = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.LegacyAnimation.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.LegacyAnimation.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.LegacyAnimation.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.LegacyAnimation.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.LegacyAnimation.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.LegacyAnimation.ReferenceEquals(objA, objB) end
---@param clip CS.Tesvalk.Engine.AnimationClip
---@param newName string
function CS.Tesvalk.Engine.LegacyAnimation:AddClip(clip, newName) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.LegacyAnimation:Equals(obj) end
---@param name string
---@return CS.Tesvalk.Engine.AnimationState
function CS.Tesvalk.Engine.LegacyAnimation:GetAnimationState(name) end
---@param name string
---@return CS.Tesvalk.Engine.AnimationClip
function CS.Tesvalk.Engine.LegacyAnimation:GetClip(name) end
---@return integer
function CS.Tesvalk.Engine.LegacyAnimation:GetClipCount() end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.LegacyAnimation, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.LegacyAnimation:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.LegacyAnimation:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.LegacyAnimation:GetType() end
---@param name string
---@return boolean
function CS.Tesvalk.Engine.LegacyAnimation:IsPlaying(name) end
---@return boolean
---@overload fun(self: CS.Tesvalk.Engine.LegacyAnimation, name: string): boolean
function CS.Tesvalk.Engine.LegacyAnimation:Play() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.LegacyAnimation, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.LegacyAnimation:StartRoutine(routine) end
---@overload fun(self: CS.Tesvalk.Engine.LegacyAnimation, name: string)
function CS.Tesvalk.Engine.LegacyAnimation:Stop() end
function CS.Tesvalk.Engine.LegacyAnimation:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.LegacyAnimation, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.LegacyAnimation:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.LegacyAnimation:ToString() end
---@return boolean
function CS.Tesvalk.Engine.LegacyAnimation:isNull() end

---@class CS.Tesvalk.Engine.LocationInfo
---@field altitude number
---@field horizontalAccuracy number
---@field latitude number
---@field longitude number
---@field timestamp number
---@field verticalAccuracy number
---@overload fun(latitude: number, longitude: number, altitude: number, horizontalAccuracy: number, verticalAccuracy: number, timestamp: number): CS.Tesvalk.Engine.LocationInfo
CS.Tesvalk.Engine.LocationInfo = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.LocationInfo.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.LocationInfo.ReferenceEquals(objA, objB) end
---@param latitude number
---@param longitude number
---@param altitude number
---@param horizontalAccuracy number
---@param verticalAccuracy number
---@param timestamp number
function CS.Tesvalk.Engine.LocationInfo:Deconstruct(latitude, longitude, altitude, horizontalAccuracy, verticalAccuracy, timestamp) end
---@param obj any
---@return boolean
---@overload fun(self: CS.Tesvalk.Engine.LocationInfo, other: CS.Tesvalk.Engine.LocationInfo): boolean
function CS.Tesvalk.Engine.LocationInfo:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.LocationInfo:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.LocationInfo:GetType() end
---@return string
function CS.Tesvalk.Engine.LocationInfo:ToString() end

---@class CS.Tesvalk.Engine.LocationService
---@field isEnabledByUser boolean
---@field lastData CS.Tesvalk.Engine.LocationInfo
---@field status CS.Tesvalk.Engine.LocationServiceStatus
---@overload fun(): CS.Tesvalk.Engine.LocationService
CS.Tesvalk.Engine.LocationService = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.LocationService.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.LocationService.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.LocationService:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.LocationService:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.LocationService:GetType() end
---@overload fun(self: CS.Tesvalk.Engine.LocationService, desiredAccuracyInMeters: number)
---@overload fun(self: CS.Tesvalk.Engine.LocationService, desiredAccuracyInMeters: number, updateDistanceInMeters: number)
function CS.Tesvalk.Engine.LocationService:Start() end
function CS.Tesvalk.Engine.LocationService:Stop() end
---@return string
function CS.Tesvalk.Engine.LocationService:ToString() end

---@class CS.Tesvalk.Engine.LocationServiceStatus
---@field Stopped CS.Tesvalk.Engine.LocationServiceStatus
---@field Initializing CS.Tesvalk.Engine.LocationServiceStatus
---@field Running CS.Tesvalk.Engine.LocationServiceStatus
---@field Failed CS.Tesvalk.Engine.LocationServiceStatus
---@field value integer
CS.Tesvalk.Engine.LocationServiceStatus = {}

---@class CS.Tesvalk.Engine.LogType
---@field Error CS.Tesvalk.Engine.LogType
---@field Assert CS.Tesvalk.Engine.LogType
---@field Warning CS.Tesvalk.Engine.LogType
---@field Log CS.Tesvalk.Engine.LogType
---@field Exception CS.Tesvalk.Engine.LogType
---@field value integer
CS.Tesvalk.Engine.LogType = {}

---@class CS.Tesvalk.Engine.Material
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field color CS.Tesvalk.Engine.Color
---@field mainTexture CS.Tesvalk.Engine.Texture
---@field renderQueue integer
---@field shader CS.Tesvalk.Engine.Shader
---@field version integer
---@overload fun(source: CS.Tesvalk.Engine.Material): CS.Tesvalk.Engine.Material
---@overload fun(shader: CS.Tesvalk.Engine.Shader): CS.Tesvalk.Engine.Material
CS.Tesvalk.Engine.Material = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.Material.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Material.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Material.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Material.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Material.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Material.ReferenceEquals(objA, objB) end
---@param other CS.Tesvalk.Engine.Material
function CS.Tesvalk.Engine.Material:CopyPropertiesFromMaterial(other) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Material:Equals(obj) end
---@param nameId integer
---@return CS.Tesvalk.Engine.Color
---@overload fun(self: CS.Tesvalk.Engine.Material, name: string): CS.Tesvalk.Engine.Color
function CS.Tesvalk.Engine.Material:GetColor(nameId) end
---@param nameId integer
---@return number
---@overload fun(self: CS.Tesvalk.Engine.Material, name: string): number
function CS.Tesvalk.Engine.Material:GetFloat(nameId) end
---@return integer
function CS.Tesvalk.Engine.Material:GetHashCode() end
---@param name string
---@return integer
function CS.Tesvalk.Engine.Material:GetInt(name) end
---@param nameId integer
---@return CS.Tesvalk.Engine.Texture
---@overload fun(self: CS.Tesvalk.Engine.Material, name: string): CS.Tesvalk.Engine.Texture
function CS.Tesvalk.Engine.Material:GetTexture(nameId) end
---@return table
function CS.Tesvalk.Engine.Material:GetType() end
---@param nameId integer
---@return CS.Tesvalk.Engine.Vector4
---@overload fun(self: CS.Tesvalk.Engine.Material, name: string): CS.Tesvalk.Engine.Vector4
function CS.Tesvalk.Engine.Material:GetVector(nameId) end
---@param nameId integer
---@return boolean
---@overload fun(self: CS.Tesvalk.Engine.Material, name: string): boolean
function CS.Tesvalk.Engine.Material:HasProperty(nameId) end
---@param nameId integer
---@param value CS.Tesvalk.Engine.Color
---@overload fun(self: CS.Tesvalk.Engine.Material, name: string, value: CS.Tesvalk.Engine.Color)
function CS.Tesvalk.Engine.Material:SetColor(nameId, value) end
---@param nameId integer
---@param value number
---@overload fun(self: CS.Tesvalk.Engine.Material, name: string, value: number)
function CS.Tesvalk.Engine.Material:SetFloat(nameId, value) end
---@param name string
---@param value integer
function CS.Tesvalk.Engine.Material:SetInt(name, value) end
---@param nameId integer
---@param value CS.Tesvalk.Engine.Texture
---@overload fun(self: CS.Tesvalk.Engine.Material, name: string, value: CS.Tesvalk.Engine.Texture)
function CS.Tesvalk.Engine.Material:SetTexture(nameId, value) end
---@param nameId integer
---@param value CS.Tesvalk.Engine.Vector4
---@overload fun(self: CS.Tesvalk.Engine.Material, name: string, value: CS.Tesvalk.Engine.Vector4)
function CS.Tesvalk.Engine.Material:SetVector(nameId, value) end
---@return string
function CS.Tesvalk.Engine.Material:ToString() end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param property? string
---@return CS.Tesvalk.Engine.Tweens.Tweener_Color
function CS.Tesvalk.Engine.Material:TweenColor(endValue, duration, property) end
---@param endValue number
---@param duration number
---@param property? string
---@return CS.Tesvalk.Engine.Tweens.Tweener_Single
function CS.Tesvalk.Engine.Material:TweenFade(endValue, duration, property) end
---@param endValue number
---@param property string
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Single
function CS.Tesvalk.Engine.Material:TweenFloat(endValue, property, duration) end
---@return boolean
function CS.Tesvalk.Engine.Material:isNull() end

---@class CS.Tesvalk.Engine.Matrix4x4
---@field identity CS.Tesvalk.Engine.Matrix4x4
---@field zero CS.Tesvalk.Engine.Matrix4x4
---@field determinant number
---@field inverse CS.Tesvalk.Engine.Matrix4x4
---@field isIdentity boolean
---@field m00 number
---@field m01 number
---@field m02 number
---@field m03 number
---@field m10 number
---@field m11 number
---@field m12 number
---@field m13 number
---@field m20 number
---@field m21 number
---@field m22 number
---@field m23 number
---@field m30 number
---@field m31 number
---@field m32 number
---@field m33 number
---@field transpose CS.Tesvalk.Engine.Matrix4x4
---@overload fun(column0: CS.Tesvalk.Engine.Vector4, column1: CS.Tesvalk.Engine.Vector4, column2: CS.Tesvalk.Engine.Vector4, column3: CS.Tesvalk.Engine.Vector4): CS.Tesvalk.Engine.Matrix4x4
CS.Tesvalk.Engine.Matrix4x4 = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Matrix4x4.Equals(objA, objB) end
---@param m CS.Tesvalk.Engine.Matrix4x4
---@return CS.Tesvalk.Engine.Matrix4x4
function CS.Tesvalk.Engine.Matrix4x4.Inverse(m) end
---@param left number
---@param right number
---@param bottom number
---@param top number
---@param zNear number
---@param zFar number
---@return CS.Tesvalk.Engine.Matrix4x4
function CS.Tesvalk.Engine.Matrix4x4.Ortho(left, right, bottom, top, zNear, zFar) end
---@param fov number
---@param aspect number
---@param zNear number
---@param zFar number
---@return CS.Tesvalk.Engine.Matrix4x4
function CS.Tesvalk.Engine.Matrix4x4.Perspective(fov, aspect, zNear, zFar) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Matrix4x4.ReferenceEquals(objA, objB) end
---@param q CS.Tesvalk.Engine.Quaternion
---@return CS.Tesvalk.Engine.Matrix4x4
function CS.Tesvalk.Engine.Matrix4x4.Rotate(q) end
---@param v CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Matrix4x4
function CS.Tesvalk.Engine.Matrix4x4.Scale(v) end
---@param position CS.Tesvalk.Engine.Vector3
---@param rotation CS.Tesvalk.Engine.Quaternion
---@param scale CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Matrix4x4
function CS.Tesvalk.Engine.Matrix4x4.TRS(position, rotation, scale) end
---@param v CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Matrix4x4
function CS.Tesvalk.Engine.Matrix4x4.Translate(v) end
---@param obj any
---@return boolean
---@overload fun(self: CS.Tesvalk.Engine.Matrix4x4, other: CS.Tesvalk.Engine.Matrix4x4): boolean
function CS.Tesvalk.Engine.Matrix4x4:Equals(obj) end
---@param index integer
---@return CS.Tesvalk.Engine.Vector4
function CS.Tesvalk.Engine.Matrix4x4:GetColumn(index) end
---@return integer
function CS.Tesvalk.Engine.Matrix4x4:GetHashCode() end
---@param index integer
---@return CS.Tesvalk.Engine.Vector4
function CS.Tesvalk.Engine.Matrix4x4:GetRow(index) end
---@return table
function CS.Tesvalk.Engine.Matrix4x4:GetType() end
---@param p CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Matrix4x4:MultiplyPoint(p) end
---@param p CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Matrix4x4:MultiplyPoint3x4(p) end
---@param v CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Matrix4x4:MultiplyVector(v) end
---@param index integer
---@param column CS.Tesvalk.Engine.Vector4
function CS.Tesvalk.Engine.Matrix4x4:SetColumn(index, column) end
---@param index integer
---@param row CS.Tesvalk.Engine.Vector4
function CS.Tesvalk.Engine.Matrix4x4:SetRow(index, row) end
---@param position CS.Tesvalk.Engine.Vector3
---@param rotation CS.Tesvalk.Engine.Quaternion
---@param scale CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Matrix4x4:SetTRS(position, rotation, scale) end
---@return string
---@overload fun(self: CS.Tesvalk.Engine.Matrix4x4, format: string): string
function CS.Tesvalk.Engine.Matrix4x4:ToString() end

---@class CS.Tesvalk.Engine.Mesh
---@field MaxVertices integer
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field bounds CS.Tesvalk.Engine.Bounds
---@field colors CS.Tesvalk.Engine.Color[]
---@field triangles integer[]
---@field uv CS.Tesvalk.Engine.Vector2[]
---@field version integer
---@field vertexCount integer
---@field vertices CS.Tesvalk.Engine.Vector3[]
---@overload fun(): CS.Tesvalk.Engine.Mesh
CS.Tesvalk.Engine.Mesh = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.Mesh.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Mesh.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Mesh.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Mesh.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Mesh.Instantiate(original) end
---@param width number
---@param height number
---@return CS.Tesvalk.Engine.Mesh
function CS.Tesvalk.Engine.Mesh.Quad(width, height) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Mesh.ReferenceEquals(objA, objB) end
function CS.Tesvalk.Engine.Mesh:Clear() end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Mesh:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Mesh:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Mesh:GetType() end
function CS.Tesvalk.Engine.Mesh:RecalculateBounds() end
---@return string
function CS.Tesvalk.Engine.Mesh:ToString() end
---@return boolean
function CS.Tesvalk.Engine.Mesh:isNull() end

---@class CS.Tesvalk.Engine.MeshFilter
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field mesh CS.Tesvalk.Engine.Mesh
---@field name string
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field sharedMesh CS.Tesvalk.Engine.Mesh
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.Tesvalk.Engine.MeshFilter
CS.Tesvalk.Engine.MeshFilter = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.MeshFilter.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.MeshFilter.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.MeshFilter.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.MeshFilter.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.MeshFilter.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.MeshFilter.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.MeshFilter:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.MeshFilter, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.MeshFilter:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.MeshFilter:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.MeshFilter:GetType() end
---@return string
function CS.Tesvalk.Engine.MeshFilter:ToString() end
---@return boolean
function CS.Tesvalk.Engine.MeshFilter:isNull() end

---@class CS.Tesvalk.Engine.MeshRenderer
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field bounds CS.Tesvalk.Engine.Bounds
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field isVisible boolean
---@field localBounds CS.Tesvalk.Engine.Bounds
---@field material CS.Tesvalk.Engine.Material
---@field materials CS.Tesvalk.Engine.Material[]
---@field name string
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field sharedMaterial CS.Tesvalk.Engine.Material
---@field sharedMaterials CS.Tesvalk.Engine.Material[]
---@field sortingLayerID integer
---@field sortingLayerName string
---@field sortingOrder integer
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.Tesvalk.Engine.MeshRenderer
CS.Tesvalk.Engine.MeshRenderer = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.MeshRenderer.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.MeshRenderer.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.MeshRenderer.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.MeshRenderer.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.MeshRenderer.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.MeshRenderer.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.MeshRenderer:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.MeshRenderer, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.MeshRenderer:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.MeshRenderer:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.MeshRenderer:GetType() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.MeshRenderer, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.MeshRenderer:StartRoutine(routine) end
function CS.Tesvalk.Engine.MeshRenderer:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.MeshRenderer, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.MeshRenderer:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.MeshRenderer:ToString() end
---@return boolean
function CS.Tesvalk.Engine.MeshRenderer:isNull() end

---@class CS.Tesvalk.Engine.Microphone
---@field MaxRecordingFrames integer
---@field devices string[]
CS.Tesvalk.Engine.Microphone = {}
---@param deviceName string
function CS.Tesvalk.Engine.Microphone.End(deviceName) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Microphone.Equals(objA, objB) end
---@param deviceName string
---@param minFreq integer
---@param maxFreq integer
function CS.Tesvalk.Engine.Microphone.GetDeviceCaps(deviceName, minFreq, maxFreq) end
---@param deviceName string
---@return integer
function CS.Tesvalk.Engine.Microphone.GetPosition(deviceName) end
---@param deviceName string
---@return integer
function CS.Tesvalk.Engine.Microphone.GetRecordedFrames(deviceName) end
---@param deviceName string
---@return boolean
function CS.Tesvalk.Engine.Microphone.IsRecording(deviceName) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Microphone.ReferenceEquals(objA, objB) end
---@param deviceName string
---@param loop boolean
---@param lengthSec integer
---@param frequency integer
---@return CS.Tesvalk.Engine.AudioClip
function CS.Tesvalk.Engine.Microphone.Start(deviceName, loop, lengthSec, frequency) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Microphone:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Microphone:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Microphone:GetType() end
---@return string
function CS.Tesvalk.Engine.Microphone:ToString() end

---@class CS.Tesvalk.Engine.MovieControlMode
---@field Full CS.Tesvalk.Engine.MovieControlMode
---@field Minimal CS.Tesvalk.Engine.MovieControlMode
---@field CancelOnInput CS.Tesvalk.Engine.MovieControlMode
---@field Hidden CS.Tesvalk.Engine.MovieControlMode
---@field value integer
CS.Tesvalk.Engine.MovieControlMode = {}

---@class CS.Tesvalk.Engine.MovieScalingMode
---@field None CS.Tesvalk.Engine.MovieScalingMode
---@field AspectFit CS.Tesvalk.Engine.MovieScalingMode
---@field AspectFill CS.Tesvalk.Engine.MovieScalingMode
---@field Fill CS.Tesvalk.Engine.MovieScalingMode
---@field value integer
CS.Tesvalk.Engine.MovieScalingMode = {}

---@class CS.Tesvalk.Engine.Physics
---@field AllLayers integer
---@field DefaultRaycastLayers integer
---@field colliderCount integer
CS.Tesvalk.Engine.Physics = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Physics.Equals(objA, objB) end
---@param ray CS.Tesvalk.Engine.Ray
---@return boolean
---@overload fun(ray: CS.Tesvalk.Engine.Ray, hitInfo: CS.Tesvalk.Engine.RaycastHit): boolean
---@overload fun(ray: CS.Tesvalk.Engine.Ray, hitInfo: CS.Tesvalk.Engine.RaycastHit, maxDistance: number): boolean
---@overload fun(ray: CS.Tesvalk.Engine.Ray, hitInfo: CS.Tesvalk.Engine.RaycastHit, maxDistance: number, layerMask: integer): boolean
---@overload fun(origin: CS.Tesvalk.Engine.Vector3, direction: CS.Tesvalk.Engine.Vector3, hitInfo: CS.Tesvalk.Engine.RaycastHit, maxDistance?: number, layerMask?: integer): boolean
function CS.Tesvalk.Engine.Physics.Raycast(ray) end
---@param ray CS.Tesvalk.Engine.Ray
---@param maxDistance? number
---@param layerMask? integer
---@return CS.Tesvalk.Engine.RaycastHit[]
function CS.Tesvalk.Engine.Physics.RaycastAll(ray, maxDistance, layerMask) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Physics.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Physics:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Physics:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Physics:GetType() end
---@return string
function CS.Tesvalk.Engine.Physics:ToString() end

---@class CS.Tesvalk.Engine.Quaternion
---@field identity CS.Tesvalk.Engine.Quaternion
---@field eulerAngles CS.Tesvalk.Engine.Vector3
---@field normalized CS.Tesvalk.Engine.Quaternion
---@field w number
---@field x number
---@field y number
---@field z number
---@overload fun(x: number, y: number, z: number, w: number): CS.Tesvalk.Engine.Quaternion
CS.Tesvalk.Engine.Quaternion = {}
---@param a CS.Tesvalk.Engine.Quaternion
---@param b CS.Tesvalk.Engine.Quaternion
---@return number
function CS.Tesvalk.Engine.Quaternion.Angle(a, b) end
---@param angle number
---@param axis CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Quaternion
function CS.Tesvalk.Engine.Quaternion.AngleAxis(angle, axis) end
---@param a CS.Tesvalk.Engine.Quaternion
---@param b CS.Tesvalk.Engine.Quaternion
---@return number
function CS.Tesvalk.Engine.Quaternion.Dot(a, b) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Quaternion.Equals(objA, objB) end
---@param euler CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Quaternion
---@overload fun(x: number, y: number, z: number): CS.Tesvalk.Engine.Quaternion
function CS.Tesvalk.Engine.Quaternion.Euler(euler) end
---@param from CS.Tesvalk.Engine.Vector3
---@param to CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Quaternion
function CS.Tesvalk.Engine.Quaternion.FromToRotation(from, to) end
---@param q CS.Tesvalk.Engine.Quaternion
---@return CS.Tesvalk.Engine.Quaternion
function CS.Tesvalk.Engine.Quaternion.Inverse(q) end
---@param a CS.Tesvalk.Engine.Quaternion
---@param b CS.Tesvalk.Engine.Quaternion
---@param t number
---@return CS.Tesvalk.Engine.Quaternion
function CS.Tesvalk.Engine.Quaternion.Lerp(a, b, t) end
---@param a CS.Tesvalk.Engine.Quaternion
---@param b CS.Tesvalk.Engine.Quaternion
---@param t number
---@return CS.Tesvalk.Engine.Quaternion
function CS.Tesvalk.Engine.Quaternion.LerpUnclamped(a, b, t) end
---@param forward CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Quaternion
---@overload fun(forward: CS.Tesvalk.Engine.Vector3, upwards: CS.Tesvalk.Engine.Vector3): CS.Tesvalk.Engine.Quaternion
function CS.Tesvalk.Engine.Quaternion.LookRotation(forward) end
---@param q CS.Tesvalk.Engine.Quaternion
---@return CS.Tesvalk.Engine.Quaternion
function CS.Tesvalk.Engine.Quaternion.Normalize(q) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Quaternion.ReferenceEquals(objA, objB) end
---@param from CS.Tesvalk.Engine.Quaternion
---@param to CS.Tesvalk.Engine.Quaternion
---@param maxDegreesDelta number
---@return CS.Tesvalk.Engine.Quaternion
function CS.Tesvalk.Engine.Quaternion.RotateTowards(from, to, maxDegreesDelta) end
---@param a CS.Tesvalk.Engine.Quaternion
---@param b CS.Tesvalk.Engine.Quaternion
---@param t number
---@return CS.Tesvalk.Engine.Quaternion
function CS.Tesvalk.Engine.Quaternion.Slerp(a, b, t) end
---@param a CS.Tesvalk.Engine.Quaternion
---@param b CS.Tesvalk.Engine.Quaternion
---@param t number
---@return CS.Tesvalk.Engine.Quaternion
function CS.Tesvalk.Engine.Quaternion.SlerpUnclamped(a, b, t) end
---@param obj any
---@return boolean
---@overload fun(self: CS.Tesvalk.Engine.Quaternion, other: CS.Tesvalk.Engine.Quaternion): boolean
function CS.Tesvalk.Engine.Quaternion:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Quaternion:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Quaternion:GetType() end
function CS.Tesvalk.Engine.Quaternion:Normalize() end
---@param newX number
---@param newY number
---@param newZ number
---@param newW number
function CS.Tesvalk.Engine.Quaternion:Set(newX, newY, newZ, newW) end
---@param fromDirection CS.Tesvalk.Engine.Vector3
---@param toDirection CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Quaternion:SetFromToRotation(fromDirection, toDirection) end
---@param view CS.Tesvalk.Engine.Vector3
---@overload fun(self: CS.Tesvalk.Engine.Quaternion, view: CS.Tesvalk.Engine.Vector3, up: CS.Tesvalk.Engine.Vector3)
function CS.Tesvalk.Engine.Quaternion:SetLookRotation(view) end
---@param angle number
---@param axis CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Quaternion:ToAngleAxis(angle, axis) end
---@return string
---@overload fun(self: CS.Tesvalk.Engine.Quaternion, format: string): string
function CS.Tesvalk.Engine.Quaternion:ToString() end

---@class CS.Tesvalk.Engine.Ray
---@field direction CS.Tesvalk.Engine.Vector3
---@field origin CS.Tesvalk.Engine.Vector3
---@overload fun(origin: CS.Tesvalk.Engine.Vector3, direction: CS.Tesvalk.Engine.Vector3): CS.Tesvalk.Engine.Ray
CS.Tesvalk.Engine.Ray = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Ray.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Ray.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Ray:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Ray:GetHashCode() end
---@param distance number
---@return CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Ray:GetPoint(distance) end
---@return table
function CS.Tesvalk.Engine.Ray:GetType() end
---@return string
---@overload fun(self: CS.Tesvalk.Engine.Ray, format: string): string
function CS.Tesvalk.Engine.Ray:ToString() end

---@class CS.Tesvalk.Engine.Ray2D
---@field direction CS.Tesvalk.Engine.Vector2
---@field origin CS.Tesvalk.Engine.Vector2
---@overload fun(origin: CS.Tesvalk.Engine.Vector2, direction: CS.Tesvalk.Engine.Vector2): CS.Tesvalk.Engine.Ray2D
CS.Tesvalk.Engine.Ray2D = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Ray2D.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Ray2D.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Ray2D:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Ray2D:GetHashCode() end
---@param distance number
---@return CS.Tesvalk.Engine.Vector2
function CS.Tesvalk.Engine.Ray2D:GetPoint(distance) end
---@return table
function CS.Tesvalk.Engine.Ray2D:GetType() end
---@return string
---@overload fun(self: CS.Tesvalk.Engine.Ray2D, format: string): string
function CS.Tesvalk.Engine.Ray2D:ToString() end

---@class CS.Tesvalk.Engine.RaycastHit
---@field collider CS.Tesvalk.Engine.Collider
---@field distance number
---@field normal CS.Tesvalk.Engine.Vector3
---@field point CS.Tesvalk.Engine.Vector3
---@field textureCoord CS.Tesvalk.Engine.Vector2
---@field transform CS.Tesvalk.Engine.Transform
---@field triangleIndex integer
CS.Tesvalk.Engine.RaycastHit = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.RaycastHit.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.RaycastHit.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.RaycastHit:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.RaycastHit:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.RaycastHit:GetType() end
---@return string
function CS.Tesvalk.Engine.RaycastHit:ToString() end

---@class CS.Tesvalk.Engine.Rect
---@field zero CS.Tesvalk.Engine.Rect
---@field center CS.Tesvalk.Engine.Vector2
---@field height number
---@field max CS.Tesvalk.Engine.Vector2
---@field min CS.Tesvalk.Engine.Vector2
---@field position CS.Tesvalk.Engine.Vector2
---@field size CS.Tesvalk.Engine.Vector2
---@field width number
---@field x number
---@field xMax number
---@field xMin number
---@field y number
---@field yMax number
---@field yMin number
---@overload fun(position: CS.Tesvalk.Engine.Vector2, size: CS.Tesvalk.Engine.Vector2): CS.Tesvalk.Engine.Rect
---@overload fun(x: number, y: number, width: number, height: number): CS.Tesvalk.Engine.Rect
CS.Tesvalk.Engine.Rect = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Rect.Equals(objA, objB) end
---@param xmin number
---@param ymin number
---@param xmax number
---@param ymax number
---@return CS.Tesvalk.Engine.Rect
function CS.Tesvalk.Engine.Rect.MinMaxRect(xmin, ymin, xmax, ymax) end
---@param rectangle CS.Tesvalk.Engine.Rect
---@param normalizedRectCoordinates CS.Tesvalk.Engine.Vector2
---@return CS.Tesvalk.Engine.Vector2
function CS.Tesvalk.Engine.Rect.NormalizedToPoint(rectangle, normalizedRectCoordinates) end
---@param rectangle CS.Tesvalk.Engine.Rect
---@param point CS.Tesvalk.Engine.Vector2
---@return CS.Tesvalk.Engine.Vector2
function CS.Tesvalk.Engine.Rect.PointToNormalized(rectangle, point) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Rect.ReferenceEquals(objA, objB) end
---@param point CS.Tesvalk.Engine.Vector2
---@return boolean
---@overload fun(self: CS.Tesvalk.Engine.Rect, point: CS.Tesvalk.Engine.Vector3): boolean
function CS.Tesvalk.Engine.Rect:Contains(point) end
---@param obj any
---@return boolean
---@overload fun(self: CS.Tesvalk.Engine.Rect, other: CS.Tesvalk.Engine.Rect): boolean
function CS.Tesvalk.Engine.Rect:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Rect:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Rect:GetType() end
---@param other CS.Tesvalk.Engine.Rect
---@return boolean
function CS.Tesvalk.Engine.Rect:Overlaps(other) end
---@param newX number
---@param newY number
---@param newWidth number
---@param newHeight number
function CS.Tesvalk.Engine.Rect:Set(newX, newY, newWidth, newHeight) end
---@return string
---@overload fun(self: CS.Tesvalk.Engine.Rect, format: string): string
function CS.Tesvalk.Engine.Rect:ToString() end

---@class CS.Tesvalk.Engine.RectInt
---@field height integer
---@field width integer
---@field x integer
---@field y integer
---@overload fun(x: integer, y: integer, width: integer, height: integer): CS.Tesvalk.Engine.RectInt
CS.Tesvalk.Engine.RectInt = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.RectInt.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.RectInt.ReferenceEquals(objA, objB) end
---@param x integer
---@param y integer
---@param width integer
---@param height integer
function CS.Tesvalk.Engine.RectInt:Deconstruct(x, y, width, height) end
---@param obj any
---@return boolean
---@overload fun(self: CS.Tesvalk.Engine.RectInt, other: CS.Tesvalk.Engine.RectInt): boolean
function CS.Tesvalk.Engine.RectInt:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.RectInt:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.RectInt:GetType() end
---@return string
function CS.Tesvalk.Engine.RectInt:ToString() end

---@class CS.Tesvalk.Engine.RectTransform
---@field MaxDepth integer
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field anchorMax CS.Tesvalk.Engine.Vector2
---@field anchorMin CS.Tesvalk.Engine.Vector2
---@field anchoredPosition CS.Tesvalk.Engine.Vector2
---@field anchoredPosition3D CS.Tesvalk.Engine.Vector3
---@field childCount integer
---@field eulerAngles CS.Tesvalk.Engine.Vector3
---@field forward CS.Tesvalk.Engine.Vector3
---@field hasChanged boolean
---@field localEulerAngles CS.Tesvalk.Engine.Vector3
---@field localPosition CS.Tesvalk.Engine.Vector3
---@field localRotation CS.Tesvalk.Engine.Quaternion
---@field localScale CS.Tesvalk.Engine.Vector3
---@field localToWorldMatrix CS.Tesvalk.Engine.Matrix4x4
---@field lossyScale CS.Tesvalk.Engine.Vector3
---@field name string
---@field offsetMax CS.Tesvalk.Engine.Vector2
---@field offsetMin CS.Tesvalk.Engine.Vector2
---@field parent CS.Tesvalk.Engine.Transform
---@field pivot CS.Tesvalk.Engine.Vector2
---@field position CS.Tesvalk.Engine.Vector3
---@field rect CS.Tesvalk.Engine.Rect
---@field right CS.Tesvalk.Engine.Vector3
---@field root CS.Tesvalk.Engine.Transform
---@field rotation CS.Tesvalk.Engine.Quaternion
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field sizeDelta CS.Tesvalk.Engine.Vector2
---@field transform CS.Tesvalk.Engine.Transform
---@field up CS.Tesvalk.Engine.Vector3
---@field worldToLocalMatrix CS.Tesvalk.Engine.Matrix4x4
CS.Tesvalk.Engine.RectTransform = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.RectTransform.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.RectTransform.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.RectTransform.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.RectTransform.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.RectTransform.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.RectTransform.ReferenceEquals(objA, objB) end
function CS.Tesvalk.Engine.RectTransform:DetachChildren() end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.RectTransform:Equals(obj) end
---@param path string
---@return CS.Tesvalk.Engine.Transform
function CS.Tesvalk.Engine.RectTransform:Find(path) end
function CS.Tesvalk.Engine.RectTransform:ForceUpdateRectTransforms() end
---@param index integer
---@return CS.Tesvalk.Engine.Transform
function CS.Tesvalk.Engine.RectTransform:GetChild(index) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.RectTransform, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.RectTransform:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.RectTransform:GetHashCode() end
---@param fourCorners CS.Tesvalk.Engine.Vector3[]
function CS.Tesvalk.Engine.RectTransform:GetLocalCorners(fourCorners) end
---@param ancestor? CS.Tesvalk.Engine.Transform
---@return string
function CS.Tesvalk.Engine.RectTransform:GetPath(ancestor) end
---@return integer
function CS.Tesvalk.Engine.RectTransform:GetSiblingIndex() end
---@return table
function CS.Tesvalk.Engine.RectTransform:GetType() end
---@param fourCorners CS.Tesvalk.Engine.Vector3[]
function CS.Tesvalk.Engine.RectTransform:GetWorldCorners(fourCorners) end
---@param worldDirection CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.RectTransform:InverseTransformDirection(worldDirection) end
---@param worldPoint CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.RectTransform:InverseTransformPoint(worldPoint) end
---@param worldVector CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.RectTransform:InverseTransformVector(worldVector) end
---@param ancestor CS.Tesvalk.Engine.Transform
---@return boolean
function CS.Tesvalk.Engine.RectTransform:IsChildOf(ancestor) end
---@param target CS.Tesvalk.Engine.Transform
---@overload fun(self: CS.Tesvalk.Engine.RectTransform, worldPosition: CS.Tesvalk.Engine.Vector3)
---@overload fun(self: CS.Tesvalk.Engine.RectTransform, target: CS.Tesvalk.Engine.Transform, worldUp: CS.Tesvalk.Engine.Vector3)
---@overload fun(self: CS.Tesvalk.Engine.RectTransform, worldPosition: CS.Tesvalk.Engine.Vector3, worldUp: CS.Tesvalk.Engine.Vector3)
function CS.Tesvalk.Engine.RectTransform:LookAt(target) end
---@param eulers CS.Tesvalk.Engine.Vector3
---@param relativeTo? CS.Tesvalk.Engine.Space
---@overload fun(self: CS.Tesvalk.Engine.RectTransform, axis: CS.Tesvalk.Engine.Vector3, angle: number, relativeTo?: CS.Tesvalk.Engine.Space)
---@overload fun(self: CS.Tesvalk.Engine.RectTransform, xAngle: number, yAngle: number, zAngle: number, relativeTo?: CS.Tesvalk.Engine.Space)
function CS.Tesvalk.Engine.RectTransform:Rotate(eulers, relativeTo) end
---@param worldPoint CS.Tesvalk.Engine.Vector3
---@param axis CS.Tesvalk.Engine.Vector3
---@param angle number
function CS.Tesvalk.Engine.RectTransform:RotateAround(worldPoint, axis, angle) end
function CS.Tesvalk.Engine.RectTransform:SetAsFirstSibling() end
function CS.Tesvalk.Engine.RectTransform:SetAsLastSibling() end
---@param edge integer
---@param inset number
---@param size number
function CS.Tesvalk.Engine.RectTransform:SetInsetAndSizeFromParentEdge(edge, inset, size) end
---@param newLocalPosition CS.Tesvalk.Engine.Vector3
---@param newLocalRotation CS.Tesvalk.Engine.Quaternion
function CS.Tesvalk.Engine.RectTransform:SetLocalPositionAndRotation(newLocalPosition, newLocalRotation) end
---@param newParent CS.Tesvalk.Engine.Transform
---@overload fun(self: CS.Tesvalk.Engine.RectTransform, newParent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean)
function CS.Tesvalk.Engine.RectTransform:SetParent(newParent) end
---@param worldPosition CS.Tesvalk.Engine.Vector3
---@param worldRotation CS.Tesvalk.Engine.Quaternion
function CS.Tesvalk.Engine.RectTransform:SetPositionAndRotation(worldPosition, worldRotation) end
---@param index integer
function CS.Tesvalk.Engine.RectTransform:SetSiblingIndex(index) end
---@param axis integer
---@param size number
function CS.Tesvalk.Engine.RectTransform:SetSizeWithCurrentAnchors(axis, size) end
---@return string
function CS.Tesvalk.Engine.RectTransform:ToString() end
---@param localDirection CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.RectTransform:TransformDirection(localDirection) end
---@param localPoint CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Vector3
---@overload fun(self: CS.Tesvalk.Engine.RectTransform, x: number, y: number, z: number): CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.RectTransform:TransformPoint(localPoint) end
---@param localVector CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.RectTransform:TransformVector(localVector) end
---@param translation CS.Tesvalk.Engine.Vector3
---@param relativeTo? CS.Tesvalk.Engine.Space
---@overload fun(self: CS.Tesvalk.Engine.RectTransform, x: number, y: number, z: number, relativeTo?: CS.Tesvalk.Engine.Space)
function CS.Tesvalk.Engine.RectTransform:Translate(translation, relativeTo) end
---@param endValue CS.Tesvalk.Engine.Vector2
---@param duration number
---@param snapping? boolean
---@return CS.Tesvalk.Engine.Tweens.Tweener_Vector2
function CS.Tesvalk.Engine.RectTransform:TweenAnchorPos(endValue, duration, snapping) end
---@param endValue CS.Tesvalk.Engine.Vector2
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Vector2
function CS.Tesvalk.Engine.RectTransform:TweenAnchoredPosition(endValue, duration) end
---@param endValue CS.Tesvalk.Engine.Vector3
---@param jumpPower number
---@param numJumps integer
---@param duration number
---@param snapping? boolean
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.RectTransform:TweenJump(endValue, jumpPower, numJumps, duration, snapping) end
---@param endValue CS.Tesvalk.Engine.Vector3
---@param duration number
---@param snapping? boolean
---@return CS.Tesvalk.Engine.Tweens.Vector3Tweener
function CS.Tesvalk.Engine.RectTransform:TweenLocalMove(endValue, duration, snapping) end
---@param waypoints CS.Tesvalk.Engine.Vector3[]
---@param duration number
---@param pathType? CS.Tesvalk.Engine.Tweens.PathType
---@param pathMode? CS.Tesvalk.Engine.Tweens.PathMode
---@param closed? boolean
---@param lookAhead? number
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.RectTransform:TweenLocalPath(waypoints, duration, pathType, pathMode, closed, lookAhead) end
---@param endValue CS.Tesvalk.Engine.Vector3
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Vector3Tweener
function CS.Tesvalk.Engine.RectTransform:TweenLocalPosition(endValue, duration) end
---@param endValue CS.Tesvalk.Engine.Vector3
---@param duration number
---@param mode? CS.Tesvalk.Engine.Tweens.RotateMode
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.RectTransform:TweenLocalRotate(endValue, duration, mode) end
---@param towards CS.Tesvalk.Engine.Vector3
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Quaternion
function CS.Tesvalk.Engine.RectTransform:TweenLookAt(towards, duration) end
---@param endValue CS.Tesvalk.Engine.Vector3
---@param duration number
---@param snapping? boolean
---@return CS.Tesvalk.Engine.Tweens.Vector3Tweener
function CS.Tesvalk.Engine.RectTransform:TweenMove(endValue, duration, snapping) end
---@param endValue number
---@param duration number
---@param snapping? boolean
---@return CS.Tesvalk.Engine.Tweens.Vector3Tweener
function CS.Tesvalk.Engine.RectTransform:TweenMoveX(endValue, duration, snapping) end
---@param endValue number
---@param duration number
---@param snapping? boolean
---@return CS.Tesvalk.Engine.Tweens.Vector3Tweener
function CS.Tesvalk.Engine.RectTransform:TweenMoveY(endValue, duration, snapping) end
---@param endValue number
---@param duration number
---@param snapping? boolean
---@return CS.Tesvalk.Engine.Tweens.Vector3Tweener
function CS.Tesvalk.Engine.RectTransform:TweenMoveZ(endValue, duration, snapping) end
---@param waypoints CS.Tesvalk.Engine.Vector3[]
---@param duration number
---@param pathType? CS.Tesvalk.Engine.Tweens.PathType
---@param pathMode? CS.Tesvalk.Engine.Tweens.PathMode
---@param closed? boolean
---@param lookAhead? number
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.RectTransform:TweenPath(waypoints, duration, pathType, pathMode, closed, lookAhead) end
---@param endValue CS.Tesvalk.Engine.Vector3
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Vector3Tweener
function CS.Tesvalk.Engine.RectTransform:TweenPosition(endValue, duration) end
---@param punch CS.Tesvalk.Engine.Vector3
---@param duration number
---@param vibrato? integer
---@param elasticity? number
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.RectTransform:TweenPunchPosition(punch, duration, vibrato, elasticity) end
---@param punch CS.Tesvalk.Engine.Vector3
---@param duration number
---@param vibrato? integer
---@param elasticity? number
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.RectTransform:TweenPunchRotation(punch, duration, vibrato, elasticity) end
---@param punch CS.Tesvalk.Engine.Vector3
---@param duration number
---@param vibrato? integer
---@param elasticity? number
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.RectTransform:TweenPunchScale(punch, duration, vibrato, elasticity) end
---@param endValue CS.Tesvalk.Engine.Vector3
---@param duration number
---@param mode? CS.Tesvalk.Engine.Tweens.RotateMode
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.RectTransform:TweenRotate(endValue, duration, mode) end
---@param endValue number
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Vector3Tweener
---@overload fun(self: CS.Tesvalk.Engine.RectTransform, endValue: CS.Tesvalk.Engine.Vector3, duration: number): CS.Tesvalk.Engine.Tweens.Vector3Tweener
function CS.Tesvalk.Engine.RectTransform:TweenScale(endValue, duration) end
---@param duration number
---@param strength CS.Tesvalk.Engine.Vector3
---@param vibrato? integer
---@param fadeOut? boolean
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.RectTransform:TweenShakePosition(duration, strength, vibrato, fadeOut) end
---@param duration number
---@param strength CS.Tesvalk.Engine.Vector3
---@param vibrato? integer
---@param fadeOut? boolean
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.RectTransform:TweenShakeRotation(duration, strength, vibrato, fadeOut) end
---@param duration number
---@param strength CS.Tesvalk.Engine.Vector3
---@param vibrato? integer
---@param fadeOut? boolean
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.RectTransform:TweenShakeScale(duration, strength, vibrato, fadeOut) end
---@param endValue CS.Tesvalk.Engine.Vector2
---@param duration number
---@param snapping? boolean
---@return CS.Tesvalk.Engine.Tweens.Tweener_Vector2
function CS.Tesvalk.Engine.RectTransform:TweenSizeDelta(endValue, duration, snapping) end
---@return boolean
function CS.Tesvalk.Engine.RectTransform:isNull() end

---@class CS.Tesvalk.Engine.RenderTexture
---@field active CS.Tesvalk.Engine.RenderTexture
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field depth integer
---@field filterMode CS.Tesvalk.Engine.FilterMode
---@field height integer
---@field texelSize CS.Tesvalk.Engine.Vector2
---@field version integer
---@field width integer
---@field wrapMode CS.Tesvalk.Engine.TextureWrapMode
---@field wrapModeU CS.Tesvalk.Engine.TextureWrapMode
---@field wrapModeV CS.Tesvalk.Engine.TextureWrapMode
---@overload fun(width: integer, height: integer, depth?: integer): CS.Tesvalk.Engine.RenderTexture
CS.Tesvalk.Engine.RenderTexture = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.RenderTexture.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.RenderTexture.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.RenderTexture.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.RenderTexture.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.RenderTexture.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.RenderTexture.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.RenderTexture:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.RenderTexture:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.RenderTexture:GetType() end
function CS.Tesvalk.Engine.RenderTexture:Release() end
function CS.Tesvalk.Engine.RenderTexture:SetTextureWrapModeClamp() end
function CS.Tesvalk.Engine.RenderTexture:SetTextureWrapModeRepeat() end
---@return string
function CS.Tesvalk.Engine.RenderTexture:ToString() end
---@return boolean
function CS.Tesvalk.Engine.RenderTexture:isNull() end

---@class CS.Tesvalk.Engine.Renderer
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field bounds CS.Tesvalk.Engine.Bounds
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field isVisible boolean
---@field localBounds CS.Tesvalk.Engine.Bounds
---@field material CS.Tesvalk.Engine.Material
---@field materials CS.Tesvalk.Engine.Material[]
---@field name string
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field sharedMaterial CS.Tesvalk.Engine.Material
---@field sharedMaterials CS.Tesvalk.Engine.Material[]
---@field sortingLayerID integer
---@field sortingLayerName string
---@field sortingOrder integer
---@field transform CS.Tesvalk.Engine.Transform
CS.Tesvalk.Engine.Renderer = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.Renderer.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Renderer.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Renderer.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Renderer.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Renderer.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Renderer.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Renderer:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.Renderer, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.Renderer:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.Renderer:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Renderer:GetType() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.Renderer, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.Renderer:StartRoutine(routine) end
function CS.Tesvalk.Engine.Renderer:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.Renderer, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.Renderer:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.Renderer:ToString() end
---@return boolean
function CS.Tesvalk.Engine.Renderer:isNull() end

---@class CS.Tesvalk.Engine.Resources
CS.Tesvalk.Engine.Resources = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Resources.Equals(objA, objB) end
---@param path string
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(path: string, type: table): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Resources.Load(path) end
---@param path string
---@param type table
---@return CS.Tesvalk.Engine.ResourceRequest
function CS.Tesvalk.Engine.Resources.LoadAsync(path, type) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Resources.ReferenceEquals(objA, objB) end
---@return CS.Tesvalk.Engine.AsyncOperation
function CS.Tesvalk.Engine.Resources.UnloadUnusedAssets() end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Resources:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Resources:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Resources:GetType() end
---@return string
function CS.Tesvalk.Engine.Resources:ToString() end

---@class CS.Tesvalk.Engine.Routine
---@field IsDone boolean
---@field Name string
CS.Tesvalk.Engine.Routine = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Routine.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Routine.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Routine:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Routine:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Routine:GetType() end
---@return string
function CS.Tesvalk.Engine.Routine:ToString() end

---@class CS.Tesvalk.Engine.RuntimePlatform
---@field OSXPlayer CS.Tesvalk.Engine.RuntimePlatform
---@field WindowsPlayer CS.Tesvalk.Engine.RuntimePlatform
---@field IPhonePlayer CS.Tesvalk.Engine.RuntimePlatform
---@field Android CS.Tesvalk.Engine.RuntimePlatform
---@field LinuxPlayer CS.Tesvalk.Engine.RuntimePlatform
---@field value integer
CS.Tesvalk.Engine.RuntimePlatform = {}

---@class CS.Tesvalk.Engine.Scene
---@field isLoaded boolean
---@field name string
---@field path string
---@field rootCount integer
CS.Tesvalk.Engine.Scene = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Scene.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Scene.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Scene:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Scene:GetHashCode() end
---@return CS.Tesvalk.Engine.SceneObject[]
function CS.Tesvalk.Engine.Scene:GetRootObjects() end
---@return table
function CS.Tesvalk.Engine.Scene:GetType() end
---@return string
function CS.Tesvalk.Engine.Scene:ToString() end

---@class CS.Tesvalk.Engine.SceneManager
---@field sceneCountInBuildSettings integer
CS.Tesvalk.Engine.SceneManager = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.SceneManager.Equals(objA, objB) end
---@return CS.Tesvalk.Engine.Scene
function CS.Tesvalk.Engine.SceneManager.GetActiveScene() end
---@param sceneBuildIndex integer
---@return string
function CS.Tesvalk.Engine.SceneManager.GetScenePathByBuildIndex(sceneBuildIndex) end
---@param sceneBuildIndex integer
---@overload fun(sceneName: string)
function CS.Tesvalk.Engine.SceneManager.LoadScene(sceneBuildIndex) end
---@param sceneBuildIndex integer
---@return CS.Tesvalk.Engine.AsyncOperation
---@overload fun(sceneName: string): CS.Tesvalk.Engine.AsyncOperation
function CS.Tesvalk.Engine.SceneManager.LoadSceneAsync(sceneBuildIndex) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.SceneManager.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.SceneManager:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.SceneManager:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.SceneManager:GetType() end
---@return string
function CS.Tesvalk.Engine.SceneManager:ToString() end

---@class CS.Tesvalk.Engine.SceneObject
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field activeInHierarchy boolean
---@field activeSelf boolean
---@field componentCount integer
---@field layer integer
---@field name string
---@field scene CS.Tesvalk.Engine.Scene
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.Tesvalk.Engine.SceneObject
---@overload fun(name: string, components?: table[]): CS.Tesvalk.Engine.SceneObject
CS.Tesvalk.Engine.SceneObject = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.SceneObject.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.SceneObject.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.SceneObject.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.SceneObject.Equals(objA, objB) end
---@param name string
---@return CS.Tesvalk.Engine.SceneObject
function CS.Tesvalk.Engine.SceneObject.Find(name) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.SceneObject.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.SceneObject.ReferenceEquals(objA, objB) end
---@param componentType table
---@return CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.SceneObject:AddComponent(componentType) end
---@param scriptName string
---@return table
function CS.Tesvalk.Engine.SceneObject:AddComponentLua(scriptName) end
function CS.Tesvalk.Engine.SceneObject:DestroyAllChild() end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.SceneObject:Equals(obj) end
---@param path string
---@param scriptName string
---@return table
---@overload fun(self: CS.Tesvalk.Engine.SceneObject, path: string, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.SceneObject:FindComp(path, scriptName) end
---@param name string
---@param scriptName string
---@return table
---@overload fun(self: CS.Tesvalk.Engine.SceneObject, name: string, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.SceneObject:FindCompInChild(name, scriptName) end
---@param path string
---@return CS.Tesvalk.Engine.SceneObject
function CS.Tesvalk.Engine.SceneObject:FindGO(path) end
---@param name string
---@return CS.Tesvalk.Engine.SceneObject
function CS.Tesvalk.Engine.SceneObject:FindGOInChild(name) end
---@param cb fun(go: CS.Tesvalk.Engine.SceneObject)
function CS.Tesvalk.Engine.SceneObject:ForeachChild(cb) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.SceneObject, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.SceneObject:GetComponent(fullTypeName) end
---@param name string
---@return table
function CS.Tesvalk.Engine.SceneObject:GetComponentLua(name) end
---@return integer
function CS.Tesvalk.Engine.SceneObject:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.SceneObject:GetType() end
---@param path string
---@param type table
---@return CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.SceneObject:GetUIComponent(path, type) end
---@param path string
---@return CS.Vek.UIEventListener
---@overload fun(self: CS.Tesvalk.Engine.SceneObject, path: string, index: integer): CS.Vek.UIEventListener
---@overload fun(self: CS.Tesvalk.Engine.SceneObject, path: string, name: string): CS.Vek.UIEventListener
function CS.Tesvalk.Engine.SceneObject:GetUIListener(path) end
---@param name string
function CS.Tesvalk.Engine.SceneObject:RemoveComponentLua(name) end
---@param methodName string
---@param value? any
---@param requireReceiver? boolean
function CS.Tesvalk.Engine.SceneObject:SendMessage(methodName, value, requireReceiver) end
---@param value boolean
function CS.Tesvalk.Engine.SceneObject:SetActive(value) end
---@param z number
function CS.Tesvalk.Engine.SceneObject:SetEulerAngles2DZ(z) end
---@param z number
function CS.Tesvalk.Engine.SceneObject:SetLocalEulerAngles2DZ(z) end
---@param x number
---@param y number
function CS.Tesvalk.Engine.SceneObject:SetLocalPosition2D(x, y) end
---@param x number
---@param y number
function CS.Tesvalk.Engine.SceneObject:SetLocalScale2D(x, y) end
---@param x number
---@param y number
function CS.Tesvalk.Engine.SceneObject:SetLocalScale2DX(x, y) end
---@param parent CS.Tesvalk.Engine.SceneObject
function CS.Tesvalk.Engine.SceneObject:SetParent(parent) end
---@param x number
---@param y number
---@overload fun(self: CS.Tesvalk.Engine.SceneObject, x: number, y: number, z: number)
function CS.Tesvalk.Engine.SceneObject:SetPosition2D(x, y) end
---@return string
function CS.Tesvalk.Engine.SceneObject:ToString() end
---@return boolean
function CS.Tesvalk.Engine.SceneObject:isNull() end

---@class CS.Tesvalk.Engine.Screen
---@field DefaultHeight integer
---@field DefaultWidth integer
---@field dpi number
---@field fullScreen boolean
---@field height integer
---@field orientation CS.Tesvalk.Engine.ScreenOrientation
---@field sleepTimeout integer
---@field width integer
CS.Tesvalk.Engine.Screen = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Screen.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Screen.ReferenceEquals(objA, objB) end
---@param widthPixels integer
---@param heightPixels integer
function CS.Tesvalk.Engine.Screen.SetSize(widthPixels, heightPixels) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Screen:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Screen:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Screen:GetType() end
---@return string
function CS.Tesvalk.Engine.Screen:ToString() end

---@class CS.Tesvalk.Engine.ScreenOrientation
---@field Unknown CS.Tesvalk.Engine.ScreenOrientation
---@field Portrait CS.Tesvalk.Engine.ScreenOrientation
---@field PortraitUpsideDown CS.Tesvalk.Engine.ScreenOrientation
---@field LandscapeLeft CS.Tesvalk.Engine.ScreenOrientation
---@field LandscapeRight CS.Tesvalk.Engine.ScreenOrientation
---@field AutoRotation CS.Tesvalk.Engine.ScreenOrientation
---@field value integer
CS.Tesvalk.Engine.ScreenOrientation = {}

---@class CS.Tesvalk.Engine.ScriptBehaviour
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field name string
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field transform CS.Tesvalk.Engine.Transform
CS.Tesvalk.Engine.ScriptBehaviour = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.ScriptBehaviour.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.ScriptBehaviour.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.ScriptBehaviour.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.ScriptBehaviour.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.ScriptBehaviour.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.ScriptBehaviour.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.ScriptBehaviour:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.ScriptBehaviour, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.ScriptBehaviour:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.ScriptBehaviour:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.ScriptBehaviour:GetType() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.ScriptBehaviour, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.ScriptBehaviour:StartRoutine(routine) end
function CS.Tesvalk.Engine.ScriptBehaviour:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.ScriptBehaviour, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.ScriptBehaviour:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.ScriptBehaviour:ToString() end
---@return boolean
function CS.Tesvalk.Engine.ScriptBehaviour:isNull() end

---@class CS.Tesvalk.Engine.Shader
---@field DefaultSprite string
---@field DefaultUI string
---@field FocusCover string
---@field GuideHighlight string
---@field ParticleClip string
---@field UnlitTexture string
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field properties CS.Tesvalk.Engine.ShaderProperty[]
---@overload fun(name: string, properties: CS.Tesvalk.Engine.ShaderProperty[]): CS.Tesvalk.Engine.Shader
CS.Tesvalk.Engine.Shader = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.Shader.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Shader.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Shader.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Shader.Equals(objA, objB) end
---@param name string
---@return CS.Tesvalk.Engine.Shader
function CS.Tesvalk.Engine.Shader.Find(name) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Shader.Instantiate(original) end
---@param name string
---@return integer
function CS.Tesvalk.Engine.Shader.PropertyToID(name) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Shader.ReferenceEquals(objA, objB) end
---@param shader CS.Tesvalk.Engine.Shader
function CS.Tesvalk.Engine.Shader.Register(shader) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Shader:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Shader:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Shader:GetType() end
---@param name string
---@return boolean
function CS.Tesvalk.Engine.Shader:HasProperty(name) end
---@return string
function CS.Tesvalk.Engine.Shader:ToString() end
---@param name string
---@param property CS.Tesvalk.Engine.ShaderProperty
---@return boolean
function CS.Tesvalk.Engine.Shader:TryGetProperty(name, property) end
---@return boolean
function CS.Tesvalk.Engine.Shader:isNull() end

---@class CS.Tesvalk.Engine.ShaderProperty
---@field DefaultVector CS.Tesvalk.Engine.Vector4
---@field Name string
---@field Type CS.Tesvalk.Engine.ShaderPropertyType
---@overload fun(Name: string, Type: CS.Tesvalk.Engine.ShaderPropertyType, DefaultVector?: CS.Tesvalk.Engine.Vector4): CS.Tesvalk.Engine.ShaderProperty
CS.Tesvalk.Engine.ShaderProperty = {}
---@param name string
---@param value CS.Tesvalk.Engine.Color
---@return CS.Tesvalk.Engine.ShaderProperty
function CS.Tesvalk.Engine.ShaderProperty.Color(name, value) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.ShaderProperty.Equals(objA, objB) end
---@param name string
---@param value? number
---@return CS.Tesvalk.Engine.ShaderProperty
function CS.Tesvalk.Engine.ShaderProperty.Float(name, value) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.ShaderProperty.ReferenceEquals(objA, objB) end
---@param name string
---@return CS.Tesvalk.Engine.ShaderProperty
function CS.Tesvalk.Engine.ShaderProperty.Texture(name) end
---@param name string
---@param value? CS.Tesvalk.Engine.Vector4
---@return CS.Tesvalk.Engine.ShaderProperty
function CS.Tesvalk.Engine.ShaderProperty.Vector(name, value) end
---@param Name string
---@param Type CS.Tesvalk.Engine.ShaderPropertyType
---@param DefaultVector CS.Tesvalk.Engine.Vector4
function CS.Tesvalk.Engine.ShaderProperty:Deconstruct(Name, Type, DefaultVector) end
---@param obj any
---@return boolean
---@overload fun(self: CS.Tesvalk.Engine.ShaderProperty, other: CS.Tesvalk.Engine.ShaderProperty): boolean
function CS.Tesvalk.Engine.ShaderProperty:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.ShaderProperty:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.ShaderProperty:GetType() end
---@return string
function CS.Tesvalk.Engine.ShaderProperty:ToString() end

---@class CS.Tesvalk.Engine.ShaderPropertyType
---@field Color CS.Tesvalk.Engine.ShaderPropertyType
---@field Vector CS.Tesvalk.Engine.ShaderPropertyType
---@field Float CS.Tesvalk.Engine.ShaderPropertyType
---@field Range CS.Tesvalk.Engine.ShaderPropertyType
---@field Texture CS.Tesvalk.Engine.ShaderPropertyType
---@field value integer
CS.Tesvalk.Engine.ShaderPropertyType = {}

---@class CS.Tesvalk.Engine.SkinnedMeshRenderer
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field bones CS.Tesvalk.Engine.Transform[]
---@field bounds CS.Tesvalk.Engine.Bounds
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field isVisible boolean
---@field localBounds CS.Tesvalk.Engine.Bounds
---@field material CS.Tesvalk.Engine.Material
---@field materials CS.Tesvalk.Engine.Material[]
---@field name string
---@field rootBone CS.Tesvalk.Engine.Transform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field sharedMaterial CS.Tesvalk.Engine.Material
---@field sharedMaterials CS.Tesvalk.Engine.Material[]
---@field sharedMesh CS.Tesvalk.Engine.Mesh
---@field sortingLayerID integer
---@field sortingLayerName string
---@field sortingOrder integer
---@field transform CS.Tesvalk.Engine.Transform
---@field updateWhenOffscreen boolean
---@overload fun(): CS.Tesvalk.Engine.SkinnedMeshRenderer
CS.Tesvalk.Engine.SkinnedMeshRenderer = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.SkinnedMeshRenderer.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.SkinnedMeshRenderer.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.SkinnedMeshRenderer.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.SkinnedMeshRenderer.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.SkinnedMeshRenderer.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.SkinnedMeshRenderer.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.SkinnedMeshRenderer:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.SkinnedMeshRenderer, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.SkinnedMeshRenderer:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.SkinnedMeshRenderer:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.SkinnedMeshRenderer:GetType() end
---@param value CS.Tesvalk.Engine.Bounds
function CS.Tesvalk.Engine.SkinnedMeshRenderer:SetLocalBounds(value) end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.SkinnedMeshRenderer, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.SkinnedMeshRenderer:StartRoutine(routine) end
function CS.Tesvalk.Engine.SkinnedMeshRenderer:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.SkinnedMeshRenderer, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.SkinnedMeshRenderer:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.SkinnedMeshRenderer:ToString() end
---@return boolean
function CS.Tesvalk.Engine.SkinnedMeshRenderer:isNull() end

---@class CS.Tesvalk.Engine.SleepTimeout
---@field NeverSleep integer
---@field SystemSetting integer
CS.Tesvalk.Engine.SleepTimeout = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.SleepTimeout.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.SleepTimeout.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.SleepTimeout:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.SleepTimeout:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.SleepTimeout:GetType() end
---@return string
function CS.Tesvalk.Engine.SleepTimeout:ToString() end

---@class CS.Tesvalk.Engine.SortingLayer
---@field DefaultName string
---@field MaxLayers integer
---@field layers string[]
CS.Tesvalk.Engine.SortingLayer = {}
---@param names string[]
function CS.Tesvalk.Engine.SortingLayer.Define(names) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.SortingLayer.Equals(objA, objB) end
---@param id integer
---@return integer
function CS.Tesvalk.Engine.SortingLayer.GetLayerValueFromID(id) end
---@param name string
---@return integer
function CS.Tesvalk.Engine.SortingLayer.GetLayerValueFromName(name) end
---@param id integer
---@return string
function CS.Tesvalk.Engine.SortingLayer.IDToName(id) end
---@param id integer
---@return boolean
function CS.Tesvalk.Engine.SortingLayer.IsValid(id) end
---@param name string
---@return integer
function CS.Tesvalk.Engine.SortingLayer.NameToID(name) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.SortingLayer.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.SortingLayer:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.SortingLayer:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.SortingLayer:GetType() end
---@return string
function CS.Tesvalk.Engine.SortingLayer:ToString() end

---@class CS.Tesvalk.Engine.Space
---@field World CS.Tesvalk.Engine.Space
---@field Self CS.Tesvalk.Engine.Space
---@field value integer
CS.Tesvalk.Engine.Space = {}

---@class CS.Tesvalk.Engine.SphereCollider
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field bounds CS.Tesvalk.Engine.Bounds
---@field center CS.Tesvalk.Engine.Vector3
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field name string
---@field radius number
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.Tesvalk.Engine.SphereCollider
CS.Tesvalk.Engine.SphereCollider = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.SphereCollider.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.SphereCollider.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.SphereCollider.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.SphereCollider.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.SphereCollider.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.SphereCollider.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.SphereCollider:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.SphereCollider, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.SphereCollider:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.SphereCollider:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.SphereCollider:GetType() end
---@param ray CS.Tesvalk.Engine.Ray
---@param hitInfo CS.Tesvalk.Engine.RaycastHit
---@param maxDistance number
---@return boolean
function CS.Tesvalk.Engine.SphereCollider:Raycast(ray, hitInfo, maxDistance) end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.SphereCollider, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.SphereCollider:StartRoutine(routine) end
function CS.Tesvalk.Engine.SphereCollider:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.SphereCollider, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.SphereCollider:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.SphereCollider:ToString() end
---@return boolean
function CS.Tesvalk.Engine.SphereCollider:isNull() end

---@class CS.Tesvalk.Engine.Sprite
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field border CS.Tesvalk.Engine.Vector4
---@field nativeSize CS.Tesvalk.Engine.Vector2
---@field pivot CS.Tesvalk.Engine.Vector2
---@field pivotNormalized CS.Tesvalk.Engine.Vector2
---@field pixelsPerUnit number
---@field rect CS.Tesvalk.Engine.Rect
---@field texture CS.Tesvalk.Engine.Texture2D
---@field textureRect CS.Tesvalk.Engine.Rect
---@field uvRect CS.Tesvalk.Engine.Rect
CS.Tesvalk.Engine.Sprite = {}
---@param texture CS.Tesvalk.Engine.Texture2D
---@return CS.Tesvalk.Engine.Sprite
---@overload fun(texture: CS.Tesvalk.Engine.Texture2D, rect: CS.Tesvalk.Engine.Rect, pivot: CS.Tesvalk.Engine.Vector2, pixelsPerUnit?: number, border?: CS.Tesvalk.Engine.Vector4, name?: string): CS.Tesvalk.Engine.Sprite
---@overload fun(texture: CS.Tesvalk.Engine.Texture2D, rect: CS.Tesvalk.Engine.Rect, textureRect: CS.Tesvalk.Engine.Rect, pivot: CS.Tesvalk.Engine.Vector2, pixelsPerUnit?: number, border?: CS.Tesvalk.Engine.Vector4, name?: string): CS.Tesvalk.Engine.Sprite
function CS.Tesvalk.Engine.Sprite.Create(texture) end
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.Sprite.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Sprite.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Sprite.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Sprite.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Sprite.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Sprite.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Sprite:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Sprite:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Sprite:GetType() end
---@return string
function CS.Tesvalk.Engine.Sprite:ToString() end
---@return boolean
function CS.Tesvalk.Engine.Sprite:isNull() end

---@class CS.Tesvalk.Engine.SpriteDrawMode
---@field Simple CS.Tesvalk.Engine.SpriteDrawMode
---@field Sliced CS.Tesvalk.Engine.SpriteDrawMode
---@field Tiled CS.Tesvalk.Engine.SpriteDrawMode
---@field value integer
CS.Tesvalk.Engine.SpriteDrawMode = {}

---@class CS.Tesvalk.Engine.SpriteRenderer
---@field MaxTiles integer
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field bounds CS.Tesvalk.Engine.Bounds
---@field color CS.Tesvalk.Engine.Color
---@field drawMode CS.Tesvalk.Engine.SpriteDrawMode
---@field enabled boolean
---@field flipX boolean
---@field flipY boolean
---@field isActiveAndEnabled boolean
---@field isVisible boolean
---@field localBounds CS.Tesvalk.Engine.Bounds
---@field material CS.Tesvalk.Engine.Material
---@field materials CS.Tesvalk.Engine.Material[]
---@field name string
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field sharedMaterial CS.Tesvalk.Engine.Material
---@field sharedMaterials CS.Tesvalk.Engine.Material[]
---@field size CS.Tesvalk.Engine.Vector2
---@field sortingLayerID integer
---@field sortingLayerName string
---@field sortingOrder integer
---@field sprite CS.Tesvalk.Engine.Sprite
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.Tesvalk.Engine.SpriteRenderer
CS.Tesvalk.Engine.SpriteRenderer = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.SpriteRenderer.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.SpriteRenderer.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.SpriteRenderer.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.SpriteRenderer.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.SpriteRenderer.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.SpriteRenderer.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.SpriteRenderer:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.SpriteRenderer, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.SpriteRenderer:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.SpriteRenderer:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.SpriteRenderer:GetType() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.SpriteRenderer, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.SpriteRenderer:StartRoutine(routine) end
function CS.Tesvalk.Engine.SpriteRenderer:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.SpriteRenderer, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.SpriteRenderer:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.SpriteRenderer:ToString() end
---@return boolean
function CS.Tesvalk.Engine.SpriteRenderer:isNull() end

---@class CS.Tesvalk.Engine.StateBehaviourData
---@field fieldsJson string
---@field typeName string
---@overload fun(typeName: string, fieldsJson: string): CS.Tesvalk.Engine.StateBehaviourData
CS.Tesvalk.Engine.StateBehaviourData = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.StateBehaviourData.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.StateBehaviourData.ReferenceEquals(objA, objB) end
---@param typeName string
---@param fieldsJson string
function CS.Tesvalk.Engine.StateBehaviourData:Deconstruct(typeName, fieldsJson) end
---@param obj any
---@return boolean
---@overload fun(self: CS.Tesvalk.Engine.StateBehaviourData, other: CS.Tesvalk.Engine.StateBehaviourData): boolean
function CS.Tesvalk.Engine.StateBehaviourData:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.StateBehaviourData:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.StateBehaviourData:GetType() end
---@return string
function CS.Tesvalk.Engine.StateBehaviourData:ToString() end

---@class CS.Tesvalk.Engine.SystemInfo
---@field deviceModel string
---@field deviceName string
---@field deviceUniqueIdentifier string
---@field graphicsDeviceName string
---@field operatingSystem string
---@field processorCount integer
---@field supportsAccelerometer boolean
---@field supportsVibration boolean
---@field systemMemorySize integer
---@field unsupportedIdentifier string
CS.Tesvalk.Engine.SystemInfo = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.SystemInfo.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.SystemInfo.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.SystemInfo:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.SystemInfo:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.SystemInfo:GetType() end
---@return string
function CS.Tesvalk.Engine.SystemInfo:ToString() end

---@class CS.Tesvalk.Engine.TextAsset
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field bytes string
---@field dataSize integer
---@field name string
---@field text string
---@overload fun(text: string): CS.Tesvalk.Engine.TextAsset
---@overload fun(name: string, bytes: string): CS.Tesvalk.Engine.TextAsset
CS.Tesvalk.Engine.TextAsset = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.TextAsset.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.TextAsset.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.TextAsset.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.TextAsset.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.TextAsset.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.TextAsset.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.TextAsset:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.TextAsset:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.TextAsset:GetType() end
---@return string
function CS.Tesvalk.Engine.TextAsset:ToString() end
---@return boolean
function CS.Tesvalk.Engine.TextAsset:isNull() end

---@class CS.Tesvalk.Engine.TextEditor
---@field systemCopyBuffer string
---@field text string
---@overload fun(): CS.Tesvalk.Engine.TextEditor
CS.Tesvalk.Engine.TextEditor = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.TextEditor.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.TextEditor.ReferenceEquals(objA, objB) end
function CS.Tesvalk.Engine.TextEditor:Copy() end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.TextEditor:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.TextEditor:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.TextEditor:GetType() end
function CS.Tesvalk.Engine.TextEditor:Paste() end
---@return string
function CS.Tesvalk.Engine.TextEditor:ToString() end

---@class CS.Tesvalk.Engine.Texture
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field filterMode CS.Tesvalk.Engine.FilterMode
---@field height integer
---@field texelSize CS.Tesvalk.Engine.Vector2
---@field version integer
---@field width integer
---@field wrapMode CS.Tesvalk.Engine.TextureWrapMode
---@field wrapModeU CS.Tesvalk.Engine.TextureWrapMode
---@field wrapModeV CS.Tesvalk.Engine.TextureWrapMode
CS.Tesvalk.Engine.Texture = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.Texture.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Texture.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Texture.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Texture.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Texture.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Texture.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Texture:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Texture:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Texture:GetType() end
function CS.Tesvalk.Engine.Texture:SetTextureWrapModeClamp() end
function CS.Tesvalk.Engine.Texture:SetTextureWrapModeRepeat() end
---@return string
function CS.Tesvalk.Engine.Texture:ToString() end
---@return boolean
function CS.Tesvalk.Engine.Texture:isNull() end

---@class CS.Tesvalk.Engine.Texture2D
---@field DefaultJpgQuality integer
---@field MaxDecodedPixels integer
---@field MaxSize integer
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field filterMode CS.Tesvalk.Engine.FilterMode
---@field format integer
---@field hasMipMap boolean
---@field height integer
---@field mipmapCount integer
---@field texelSize CS.Tesvalk.Engine.Vector2
---@field version integer
---@field width integer
---@field wrapMode CS.Tesvalk.Engine.TextureWrapMode
---@field wrapModeU CS.Tesvalk.Engine.TextureWrapMode
---@field wrapModeV CS.Tesvalk.Engine.TextureWrapMode
---@overload fun(width: integer, height: integer): CS.Tesvalk.Engine.Texture2D
---@overload fun(width: integer, height: integer, format: integer, mipChain: boolean): CS.Tesvalk.Engine.Texture2D
CS.Tesvalk.Engine.Texture2D = {}
---@param name string
---@param bytes string
---@param sourceName? string
---@return CS.Tesvalk.Engine.Texture2D
function CS.Tesvalk.Engine.Texture2D.Decode(name, bytes, sourceName) end
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.Texture2D.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Texture2D.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Texture2D.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Texture2D.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Texture2D.Instantiate(original) end
---@param path string
---@return CS.Tesvalk.Engine.Texture2D
function CS.Tesvalk.Engine.Texture2D.Load(path) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Texture2D.ReferenceEquals(objA, objB) end
---@param updateMipmaps? boolean
---@param makeNoLongerReadable? boolean
function CS.Tesvalk.Engine.Texture2D:Apply(updateMipmaps, makeNoLongerReadable) end
---@return string
---@overload fun(self: CS.Tesvalk.Engine.Texture2D): string
---@overload fun(self: CS.Tesvalk.Engine.Texture2D, quality: integer): string
---@overload fun(self: CS.Tesvalk.Engine.Texture2D, quality: integer): string
function CS.Tesvalk.Engine.Texture2D:EncodeToJPG() end
---@return string
---@overload fun(self: CS.Tesvalk.Engine.Texture2D): string
function CS.Tesvalk.Engine.Texture2D:EncodeToPNG() end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Texture2D:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Texture2D:GetHashCode() end
---@param x integer
---@param y integer
---@return CS.Tesvalk.Engine.Color
function CS.Tesvalk.Engine.Texture2D:GetPixel(x, y) end
---@param x integer
---@param y integer
---@return CS.Tesvalk.Engine.Color32
function CS.Tesvalk.Engine.Texture2D:GetPixel32(x, y) end
---@param u number
---@param v number
---@return CS.Tesvalk.Engine.Color
function CS.Tesvalk.Engine.Texture2D:GetPixelBilinear(u, v) end
---@return CS.Tesvalk.Engine.Color[]
---@overload fun(self: CS.Tesvalk.Engine.Texture2D, x: integer, y: integer, blockWidth: integer, blockHeight: integer): CS.Tesvalk.Engine.Color[]
function CS.Tesvalk.Engine.Texture2D:GetPixels() end
---@return CS.Tesvalk.Engine.Color32[]
function CS.Tesvalk.Engine.Texture2D:GetPixels32() end
---@return string
function CS.Tesvalk.Engine.Texture2D:GetRawTextureData() end
---@return table
function CS.Tesvalk.Engine.Texture2D:GetType() end
---@param data string
---@return boolean
---@overload fun(self: CS.Tesvalk.Engine.Texture2D, data: string, markNonReadable?: boolean): boolean
function CS.Tesvalk.Engine.Texture2D:LoadImage(data) end
---@param source CS.Tesvalk.Engine.Rect
---@param destX integer
---@param destY integer
function CS.Tesvalk.Engine.Texture2D:ReadPixels(source, destX, destY) end
---@param width integer
---@param height integer
---@return boolean
---@overload fun(self: CS.Tesvalk.Engine.Texture2D, width: integer, height: integer, format: integer, hasMipMap: boolean): boolean
function CS.Tesvalk.Engine.Texture2D:Reinitialize(width, height) end
---@param width integer
---@param height integer
---@return boolean
---@overload fun(self: CS.Tesvalk.Engine.Texture2D, width: integer, height: integer, format: integer, hasMipMap: boolean): boolean
function CS.Tesvalk.Engine.Texture2D:Resize(width, height) end
---@param x integer
---@param y integer
---@param color CS.Tesvalk.Engine.Color
function CS.Tesvalk.Engine.Texture2D:SetPixel(x, y, color) end
---@param colors CS.Tesvalk.Engine.Color[]
---@overload fun(self: CS.Tesvalk.Engine.Texture2D, x: integer, y: integer, blockWidth: integer, blockHeight: integer, colors: CS.Tesvalk.Engine.Color[])
function CS.Tesvalk.Engine.Texture2D:SetPixels(colors) end
---@param colors CS.Tesvalk.Engine.Color32[]
---@overload fun(self: CS.Tesvalk.Engine.Texture2D, x: integer, y: integer, blockWidth: integer, blockHeight: integer, colors: CS.Tesvalk.Engine.Color32[])
function CS.Tesvalk.Engine.Texture2D:SetPixels32(colors) end
function CS.Tesvalk.Engine.Texture2D:SetTextureWrapModeClamp() end
function CS.Tesvalk.Engine.Texture2D:SetTextureWrapModeRepeat() end
---@return string
function CS.Tesvalk.Engine.Texture2D:ToString() end
---@return boolean
function CS.Tesvalk.Engine.Texture2D:isNull() end

---@class CS.Tesvalk.Engine.TextureWrapMode
---@field Repeat CS.Tesvalk.Engine.TextureWrapMode
---@field Clamp CS.Tesvalk.Engine.TextureWrapMode
---@field Mirror CS.Tesvalk.Engine.TextureWrapMode
---@field MirrorOnce CS.Tesvalk.Engine.TextureWrapMode
---@field value integer
CS.Tesvalk.Engine.TextureWrapMode = {}

---@class CS.Tesvalk.Engine.Time
---@field MinimumFixedDeltaTime number
---@field deltaTime number
---@field fixedDeltaTime number
---@field fixedTime number
---@field frameCount integer
---@field inFixedTimeStep boolean
---@field maximumDeltaTime number
---@field realtimeSinceStartup number
---@field realtimeSinceStartupAsDouble number
---@field time number
---@field timeAsDouble number
---@field timeScale number
---@field timeSinceLevelLoad number
---@field unscaledDeltaTime number
---@field unscaledTime number
CS.Tesvalk.Engine.Time = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Time.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Time.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Time:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Time:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Time:GetType() end
---@return string
function CS.Tesvalk.Engine.Time:ToString() end

---@class CS.Tesvalk.Engine.Touch
---@field deltaPosition CS.Tesvalk.Engine.Vector2
---@field deltaTime number
---@field fingerId integer
---@field phase CS.Tesvalk.Engine.TouchPhase
---@field position CS.Tesvalk.Engine.Vector2
---@field tapCount integer
CS.Tesvalk.Engine.Touch = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Touch.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Touch.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Touch:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Touch:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Touch:GetType() end
---@return string
function CS.Tesvalk.Engine.Touch:ToString() end

---@class CS.Tesvalk.Engine.TouchPhase
---@field Began CS.Tesvalk.Engine.TouchPhase
---@field Moved CS.Tesvalk.Engine.TouchPhase
---@field Stationary CS.Tesvalk.Engine.TouchPhase
---@field Ended CS.Tesvalk.Engine.TouchPhase
---@field Canceled CS.Tesvalk.Engine.TouchPhase
---@field value integer
CS.Tesvalk.Engine.TouchPhase = {}

---@class CS.Tesvalk.Engine.Transform
---@field MaxDepth integer
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field childCount integer
---@field eulerAngles CS.Tesvalk.Engine.Vector3
---@field forward CS.Tesvalk.Engine.Vector3
---@field hasChanged boolean
---@field localEulerAngles CS.Tesvalk.Engine.Vector3
---@field localPosition CS.Tesvalk.Engine.Vector3
---@field localRotation CS.Tesvalk.Engine.Quaternion
---@field localScale CS.Tesvalk.Engine.Vector3
---@field localToWorldMatrix CS.Tesvalk.Engine.Matrix4x4
---@field lossyScale CS.Tesvalk.Engine.Vector3
---@field name string
---@field parent CS.Tesvalk.Engine.Transform
---@field position CS.Tesvalk.Engine.Vector3
---@field right CS.Tesvalk.Engine.Vector3
---@field root CS.Tesvalk.Engine.Transform
---@field rotation CS.Tesvalk.Engine.Quaternion
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field transform CS.Tesvalk.Engine.Transform
---@field up CS.Tesvalk.Engine.Vector3
---@field worldToLocalMatrix CS.Tesvalk.Engine.Matrix4x4
CS.Tesvalk.Engine.Transform = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.Transform.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Transform.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Transform.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Transform.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.Transform.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Transform.ReferenceEquals(objA, objB) end
function CS.Tesvalk.Engine.Transform:DetachChildren() end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Transform:Equals(obj) end
---@param path string
---@return CS.Tesvalk.Engine.Transform
function CS.Tesvalk.Engine.Transform:Find(path) end
---@param index integer
---@return CS.Tesvalk.Engine.Transform
function CS.Tesvalk.Engine.Transform:GetChild(index) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.Transform, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.Transform:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.Transform:GetHashCode() end
---@param ancestor? CS.Tesvalk.Engine.Transform
---@return string
function CS.Tesvalk.Engine.Transform:GetPath(ancestor) end
---@return integer
function CS.Tesvalk.Engine.Transform:GetSiblingIndex() end
---@return table
function CS.Tesvalk.Engine.Transform:GetType() end
---@param worldDirection CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Transform:InverseTransformDirection(worldDirection) end
---@param worldPoint CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Transform:InverseTransformPoint(worldPoint) end
---@param worldVector CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Transform:InverseTransformVector(worldVector) end
---@param ancestor CS.Tesvalk.Engine.Transform
---@return boolean
function CS.Tesvalk.Engine.Transform:IsChildOf(ancestor) end
---@param target CS.Tesvalk.Engine.Transform
---@overload fun(self: CS.Tesvalk.Engine.Transform, worldPosition: CS.Tesvalk.Engine.Vector3)
---@overload fun(self: CS.Tesvalk.Engine.Transform, target: CS.Tesvalk.Engine.Transform, worldUp: CS.Tesvalk.Engine.Vector3)
---@overload fun(self: CS.Tesvalk.Engine.Transform, worldPosition: CS.Tesvalk.Engine.Vector3, worldUp: CS.Tesvalk.Engine.Vector3)
function CS.Tesvalk.Engine.Transform:LookAt(target) end
---@param eulers CS.Tesvalk.Engine.Vector3
---@param relativeTo? CS.Tesvalk.Engine.Space
---@overload fun(self: CS.Tesvalk.Engine.Transform, axis: CS.Tesvalk.Engine.Vector3, angle: number, relativeTo?: CS.Tesvalk.Engine.Space)
---@overload fun(self: CS.Tesvalk.Engine.Transform, xAngle: number, yAngle: number, zAngle: number, relativeTo?: CS.Tesvalk.Engine.Space)
function CS.Tesvalk.Engine.Transform:Rotate(eulers, relativeTo) end
---@param worldPoint CS.Tesvalk.Engine.Vector3
---@param axis CS.Tesvalk.Engine.Vector3
---@param angle number
function CS.Tesvalk.Engine.Transform:RotateAround(worldPoint, axis, angle) end
function CS.Tesvalk.Engine.Transform:SetAsFirstSibling() end
function CS.Tesvalk.Engine.Transform:SetAsLastSibling() end
---@param newLocalPosition CS.Tesvalk.Engine.Vector3
---@param newLocalRotation CS.Tesvalk.Engine.Quaternion
function CS.Tesvalk.Engine.Transform:SetLocalPositionAndRotation(newLocalPosition, newLocalRotation) end
---@param newParent CS.Tesvalk.Engine.Transform
---@overload fun(self: CS.Tesvalk.Engine.Transform, newParent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean)
function CS.Tesvalk.Engine.Transform:SetParent(newParent) end
---@param worldPosition CS.Tesvalk.Engine.Vector3
---@param worldRotation CS.Tesvalk.Engine.Quaternion
function CS.Tesvalk.Engine.Transform:SetPositionAndRotation(worldPosition, worldRotation) end
---@param index integer
function CS.Tesvalk.Engine.Transform:SetSiblingIndex(index) end
---@return string
function CS.Tesvalk.Engine.Transform:ToString() end
---@param localDirection CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Transform:TransformDirection(localDirection) end
---@param localPoint CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Vector3
---@overload fun(self: CS.Tesvalk.Engine.Transform, x: number, y: number, z: number): CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Transform:TransformPoint(localPoint) end
---@param localVector CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Transform:TransformVector(localVector) end
---@param translation CS.Tesvalk.Engine.Vector3
---@param relativeTo? CS.Tesvalk.Engine.Space
---@overload fun(self: CS.Tesvalk.Engine.Transform, x: number, y: number, z: number, relativeTo?: CS.Tesvalk.Engine.Space)
function CS.Tesvalk.Engine.Transform:Translate(translation, relativeTo) end
---@param endValue CS.Tesvalk.Engine.Vector3
---@param jumpPower number
---@param numJumps integer
---@param duration number
---@param snapping? boolean
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.Transform:TweenJump(endValue, jumpPower, numJumps, duration, snapping) end
---@param endValue CS.Tesvalk.Engine.Vector3
---@param duration number
---@param snapping? boolean
---@return CS.Tesvalk.Engine.Tweens.Vector3Tweener
function CS.Tesvalk.Engine.Transform:TweenLocalMove(endValue, duration, snapping) end
---@param waypoints CS.Tesvalk.Engine.Vector3[]
---@param duration number
---@param pathType? CS.Tesvalk.Engine.Tweens.PathType
---@param pathMode? CS.Tesvalk.Engine.Tweens.PathMode
---@param closed? boolean
---@param lookAhead? number
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.Transform:TweenLocalPath(waypoints, duration, pathType, pathMode, closed, lookAhead) end
---@param endValue CS.Tesvalk.Engine.Vector3
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Vector3Tweener
function CS.Tesvalk.Engine.Transform:TweenLocalPosition(endValue, duration) end
---@param endValue CS.Tesvalk.Engine.Vector3
---@param duration number
---@param mode? CS.Tesvalk.Engine.Tweens.RotateMode
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.Transform:TweenLocalRotate(endValue, duration, mode) end
---@param towards CS.Tesvalk.Engine.Vector3
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Quaternion
function CS.Tesvalk.Engine.Transform:TweenLookAt(towards, duration) end
---@param endValue CS.Tesvalk.Engine.Vector3
---@param duration number
---@param snapping? boolean
---@return CS.Tesvalk.Engine.Tweens.Vector3Tweener
function CS.Tesvalk.Engine.Transform:TweenMove(endValue, duration, snapping) end
---@param endValue number
---@param duration number
---@param snapping? boolean
---@return CS.Tesvalk.Engine.Tweens.Vector3Tweener
function CS.Tesvalk.Engine.Transform:TweenMoveX(endValue, duration, snapping) end
---@param endValue number
---@param duration number
---@param snapping? boolean
---@return CS.Tesvalk.Engine.Tweens.Vector3Tweener
function CS.Tesvalk.Engine.Transform:TweenMoveY(endValue, duration, snapping) end
---@param endValue number
---@param duration number
---@param snapping? boolean
---@return CS.Tesvalk.Engine.Tweens.Vector3Tweener
function CS.Tesvalk.Engine.Transform:TweenMoveZ(endValue, duration, snapping) end
---@param waypoints CS.Tesvalk.Engine.Vector3[]
---@param duration number
---@param pathType? CS.Tesvalk.Engine.Tweens.PathType
---@param pathMode? CS.Tesvalk.Engine.Tweens.PathMode
---@param closed? boolean
---@param lookAhead? number
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.Transform:TweenPath(waypoints, duration, pathType, pathMode, closed, lookAhead) end
---@param endValue CS.Tesvalk.Engine.Vector3
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Vector3Tweener
function CS.Tesvalk.Engine.Transform:TweenPosition(endValue, duration) end
---@param punch CS.Tesvalk.Engine.Vector3
---@param duration number
---@param vibrato? integer
---@param elasticity? number
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.Transform:TweenPunchPosition(punch, duration, vibrato, elasticity) end
---@param punch CS.Tesvalk.Engine.Vector3
---@param duration number
---@param vibrato? integer
---@param elasticity? number
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.Transform:TweenPunchRotation(punch, duration, vibrato, elasticity) end
---@param punch CS.Tesvalk.Engine.Vector3
---@param duration number
---@param vibrato? integer
---@param elasticity? number
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.Transform:TweenPunchScale(punch, duration, vibrato, elasticity) end
---@param endValue CS.Tesvalk.Engine.Vector3
---@param duration number
---@param mode? CS.Tesvalk.Engine.Tweens.RotateMode
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.Transform:TweenRotate(endValue, duration, mode) end
---@param endValue number
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Vector3Tweener
---@overload fun(self: CS.Tesvalk.Engine.Transform, endValue: CS.Tesvalk.Engine.Vector3, duration: number): CS.Tesvalk.Engine.Tweens.Vector3Tweener
function CS.Tesvalk.Engine.Transform:TweenScale(endValue, duration) end
---@param duration number
---@param strength CS.Tesvalk.Engine.Vector3
---@param vibrato? integer
---@param fadeOut? boolean
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.Transform:TweenShakePosition(duration, strength, vibrato, fadeOut) end
---@param duration number
---@param strength CS.Tesvalk.Engine.Vector3
---@param vibrato? integer
---@param fadeOut? boolean
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.Transform:TweenShakeRotation(duration, strength, vibrato, fadeOut) end
---@param duration number
---@param strength CS.Tesvalk.Engine.Vector3
---@param vibrato? integer
---@param fadeOut? boolean
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.Transform:TweenShakeScale(duration, strength, vibrato, fadeOut) end
---@return boolean
function CS.Tesvalk.Engine.Transform:isNull() end
CS.Tesvalk.Engine.Tweens = {}

---@class CS.Tesvalk.Engine.Tweens.AutoPlay
---@field None CS.Tesvalk.Engine.Tweens.AutoPlay
---@field AutoPlaySequences CS.Tesvalk.Engine.Tweens.AutoPlay
---@field AutoPlayTweeners CS.Tesvalk.Engine.Tweens.AutoPlay
---@field All CS.Tesvalk.Engine.Tweens.AutoPlay
---@field value integer
CS.Tesvalk.Engine.Tweens.AutoPlay = {}

---@class CS.Tesvalk.Engine.Tweens.AxisConstraint
---@field None CS.Tesvalk.Engine.Tweens.AxisConstraint
---@field X CS.Tesvalk.Engine.Tweens.AxisConstraint
---@field Y CS.Tesvalk.Engine.Tweens.AxisConstraint
---@field Z CS.Tesvalk.Engine.Tweens.AxisConstraint
---@field W CS.Tesvalk.Engine.Tweens.AxisConstraint
---@field value integer
CS.Tesvalk.Engine.Tweens.AxisConstraint = {}

---@class CS.Tesvalk.Engine.Tweens.Ease
---@field Unset CS.Tesvalk.Engine.Tweens.Ease
---@field Linear CS.Tesvalk.Engine.Tweens.Ease
---@field InSine CS.Tesvalk.Engine.Tweens.Ease
---@field OutSine CS.Tesvalk.Engine.Tweens.Ease
---@field InOutSine CS.Tesvalk.Engine.Tweens.Ease
---@field InQuad CS.Tesvalk.Engine.Tweens.Ease
---@field OutQuad CS.Tesvalk.Engine.Tweens.Ease
---@field InOutQuad CS.Tesvalk.Engine.Tweens.Ease
---@field InCubic CS.Tesvalk.Engine.Tweens.Ease
---@field OutCubic CS.Tesvalk.Engine.Tweens.Ease
---@field InOutCubic CS.Tesvalk.Engine.Tweens.Ease
---@field InQuart CS.Tesvalk.Engine.Tweens.Ease
---@field OutQuart CS.Tesvalk.Engine.Tweens.Ease
---@field InOutQuart CS.Tesvalk.Engine.Tweens.Ease
---@field InQuint CS.Tesvalk.Engine.Tweens.Ease
---@field OutQuint CS.Tesvalk.Engine.Tweens.Ease
---@field InOutQuint CS.Tesvalk.Engine.Tweens.Ease
---@field InExpo CS.Tesvalk.Engine.Tweens.Ease
---@field OutExpo CS.Tesvalk.Engine.Tweens.Ease
---@field InOutExpo CS.Tesvalk.Engine.Tweens.Ease
---@field InCirc CS.Tesvalk.Engine.Tweens.Ease
---@field OutCirc CS.Tesvalk.Engine.Tweens.Ease
---@field InOutCirc CS.Tesvalk.Engine.Tweens.Ease
---@field InElastic CS.Tesvalk.Engine.Tweens.Ease
---@field OutElastic CS.Tesvalk.Engine.Tweens.Ease
---@field InOutElastic CS.Tesvalk.Engine.Tweens.Ease
---@field InBack CS.Tesvalk.Engine.Tweens.Ease
---@field OutBack CS.Tesvalk.Engine.Tweens.Ease
---@field InOutBack CS.Tesvalk.Engine.Tweens.Ease
---@field InBounce CS.Tesvalk.Engine.Tweens.Ease
---@field OutBounce CS.Tesvalk.Engine.Tweens.Ease
---@field InOutBounce CS.Tesvalk.Engine.Tweens.Ease
---@field value integer
CS.Tesvalk.Engine.Tweens.Ease = {}

---@class CS.Tesvalk.Engine.Tweens.EaseFactory
CS.Tesvalk.Engine.Tweens.EaseFactory = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Tweens.EaseFactory.Equals(objA, objB) end
---@param curve CS.Tesvalk.Engine.AnimationCurve
---@return fun(time: number, duration: number): number
function CS.Tesvalk.Engine.Tweens.EaseFactory.FromCurve(curve) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Tweens.EaseFactory.ReferenceEquals(objA, objB) end
---@param motionFps integer
---@param curve CS.Tesvalk.Engine.AnimationCurve
---@return fun(time: number, duration: number): number
---@overload fun(motionFps: integer, ease?: CS.Tesvalk.Engine.Tweens.Ease): fun(time: number, duration: number): number
---@overload fun(motionFps: integer, ease: fun(time: number, duration: number): number): fun(time: number, duration: number): number
function CS.Tesvalk.Engine.Tweens.EaseFactory.StopMotion(motionFps, curve) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Tweens.EaseFactory:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Tweens.EaseFactory:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Tweens.EaseFactory:GetType() end
---@return string
function CS.Tesvalk.Engine.Tweens.EaseFactory:ToString() end

---@class CS.Tesvalk.Engine.Tweens.EaseFunction
---@overload fun(time: number, duration: number): number
CS.Tesvalk.Engine.Tweens.EaseFunction = {}

---@class CS.Tesvalk.Engine.Tweens.LogBehaviour
---@field Default CS.Tesvalk.Engine.Tweens.LogBehaviour
---@field Verbose CS.Tesvalk.Engine.Tweens.LogBehaviour
---@field ErrorsOnly CS.Tesvalk.Engine.Tweens.LogBehaviour
---@field value integer
CS.Tesvalk.Engine.Tweens.LogBehaviour = {}

---@class CS.Tesvalk.Engine.Tweens.LoopType
---@field Restart CS.Tesvalk.Engine.Tweens.LoopType
---@field Yoyo CS.Tesvalk.Engine.Tweens.LoopType
---@field Incremental CS.Tesvalk.Engine.Tweens.LoopType
---@field value integer
CS.Tesvalk.Engine.Tweens.LoopType = {}

---@class CS.Tesvalk.Engine.Tweens.PathMode
---@field Ignore CS.Tesvalk.Engine.Tweens.PathMode
---@field Full3D CS.Tesvalk.Engine.Tweens.PathMode
---@field TopDown2D CS.Tesvalk.Engine.Tweens.PathMode
---@field Sidescroller2D CS.Tesvalk.Engine.Tweens.PathMode
---@field value integer
CS.Tesvalk.Engine.Tweens.PathMode = {}

---@class CS.Tesvalk.Engine.Tweens.PathType
---@field Linear CS.Tesvalk.Engine.Tweens.PathType
---@field CatmullRom CS.Tesvalk.Engine.Tweens.PathType
---@field value integer
CS.Tesvalk.Engine.Tweens.PathType = {}

---@class CS.Tesvalk.Engine.Tweens.RotateMode
---@field Fast CS.Tesvalk.Engine.Tweens.RotateMode
---@field FastBeyond360 CS.Tesvalk.Engine.Tweens.RotateMode
---@field WorldAxisAdd CS.Tesvalk.Engine.Tweens.RotateMode
---@field LocalAxisAdd CS.Tesvalk.Engine.Tweens.RotateMode
---@field value integer
CS.Tesvalk.Engine.Tweens.RotateMode = {}

---@class CS.Tesvalk.Engine.Tweens.ScrambleMode
---@field None CS.Tesvalk.Engine.Tweens.ScrambleMode
---@field All CS.Tesvalk.Engine.Tweens.ScrambleMode
---@field Uppercase CS.Tesvalk.Engine.Tweens.ScrambleMode
---@field Lowercase CS.Tesvalk.Engine.Tweens.ScrambleMode
---@field Numerals CS.Tesvalk.Engine.Tweens.ScrambleMode
---@field Custom CS.Tesvalk.Engine.Tweens.ScrambleMode
---@field value integer
CS.Tesvalk.Engine.Tweens.ScrambleMode = {}

---@class CS.Tesvalk.Engine.Tweens.Sequence
---@field MaxNesting integer
---@field CompletedLoops integer
---@field Delay number
---@field Duration number
---@field Ease CS.Tesvalk.Engine.Tweens.Ease
---@field Elapsed number
---@field FullDuration number
---@field Id any
---@field IgnoreTimeScale boolean
---@field IsActive boolean
---@field IsBackwards boolean
---@field IsComplete boolean
---@field IsInitialized boolean
---@field IsPlaying boolean
---@field IsSpeedBased boolean
---@field LoopType CS.Tesvalk.Engine.Tweens.LoopType
---@field Loops integer
---@field SequencedEndPosition number
---@field SequencedPosition number
---@field Target any
---@field TimeScale number
---@field TweenType CS.Tesvalk.Engine.Tweens.TweenType
---@field UpdateType CS.Tesvalk.Engine.Tweens.UpdateType
CS.Tesvalk.Engine.Tweens.Sequence = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Tweens.Sequence.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Tweens.Sequence.ReferenceEquals(objA, objB) end
---@param tween CS.Tesvalk.Engine.Tweens.Tween
---@return CS.Tesvalk.Engine.Tweens.Sequence
function CS.Tesvalk.Engine.Tweens.Sequence:Append(tween) end
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.Sequence
function CS.Tesvalk.Engine.Tweens.Sequence:AppendCallback(callback) end
---@param interval number
---@return CS.Tesvalk.Engine.Tweens.Sequence
function CS.Tesvalk.Engine.Tweens.Sequence:AppendInterval(interval) end
function CS.Tesvalk.Engine.Tweens.Sequence:Complete() end
---@param includeLoops? boolean
---@return number
function CS.Tesvalk.Engine.Tweens.Sequence:ElapsedPercentage(includeLoops) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Tweens.Sequence:Equals(obj) end
function CS.Tesvalk.Engine.Tweens.Sequence:Flip() end
---@return integer
function CS.Tesvalk.Engine.Tweens.Sequence:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Tweens.Sequence:GetType() end
---@param to number
---@param andPlay? boolean
function CS.Tesvalk.Engine.Tweens.Sequence:Goto(to, andPlay) end
---@param atPosition number
---@param tween CS.Tesvalk.Engine.Tweens.Tween
---@return CS.Tesvalk.Engine.Tweens.Sequence
function CS.Tesvalk.Engine.Tweens.Sequence:Insert(atPosition, tween) end
---@param atPosition number
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.Sequence
function CS.Tesvalk.Engine.Tweens.Sequence:InsertCallback(atPosition, callback) end
---@param tween CS.Tesvalk.Engine.Tweens.Tween
---@return CS.Tesvalk.Engine.Tweens.Sequence
function CS.Tesvalk.Engine.Tweens.Sequence:Join(tween) end
---@param complete? boolean
function CS.Tesvalk.Engine.Tweens.Sequence:Kill(complete) end
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Sequence:OnComplete(callback) end
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Sequence:OnKill(callback) end
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Sequence:OnPlay(callback) end
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Sequence:OnStart(callback) end
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Sequence:OnStepComplete(callback) end
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Sequence:OnUpdate(callback) end
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Sequence:Pause() end
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Sequence:Play() end
function CS.Tesvalk.Engine.Tweens.Sequence:PlayBackwards() end
function CS.Tesvalk.Engine.Tweens.Sequence:PlayForward() end
---@param tween CS.Tesvalk.Engine.Tweens.Tween
---@return CS.Tesvalk.Engine.Tweens.Sequence
function CS.Tesvalk.Engine.Tweens.Sequence:Prepend(tween) end
---@param includeDelay? boolean
function CS.Tesvalk.Engine.Tweens.Sequence:Restart(includeDelay) end
---@param includeDelay? boolean
function CS.Tesvalk.Engine.Tweens.Sequence:Rewind(includeDelay) end
---@param asTween CS.Tesvalk.Engine.Tweens.Tween
---@return CS.Tesvalk.Engine.Tweens.Tween
---@overload fun(self: CS.Tesvalk.Engine.Tweens.Sequence, tweenParams: CS.Tesvalk.Engine.Tweens.TweenParams): CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Sequence:SetAs(asTween) end
---@param autoKill boolean
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Sequence:SetAutoKill(autoKill) end
---@param delay number
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Sequence:SetDelay(delay) end
---@param curve CS.Tesvalk.Engine.AnimationCurve
---@return CS.Tesvalk.Engine.Tweens.Tween
---@overload fun(self: CS.Tesvalk.Engine.Tweens.Sequence, ease: CS.Tesvalk.Engine.Tweens.Ease): CS.Tesvalk.Engine.Tweens.Tween
---@overload fun(self: CS.Tesvalk.Engine.Tweens.Sequence, ease: fun(time: number, duration: number): number): CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Sequence:SetEase(curve) end
---@param id any
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Sequence:SetId(id) end
---@param loops integer
---@param loopType? CS.Tesvalk.Engine.Tweens.LoopType
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Sequence:SetLoops(loops, loopType) end
---@param relative? boolean
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Sequence:SetRelative(relative) end
---@param isSpeedBased? boolean
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Sequence:SetSpeedBased(isSpeedBased) end
---@param target any
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Sequence:SetTarget(target) end
---@param ignoreTimeScale boolean
---@return CS.Tesvalk.Engine.Tweens.Tween
---@overload fun(self: CS.Tesvalk.Engine.Tweens.Sequence, updateType: CS.Tesvalk.Engine.Tweens.UpdateType, ignoreTimeScale?: boolean): CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Sequence:SetUpdate(ignoreTimeScale) end
---@return string
function CS.Tesvalk.Engine.Tweens.Sequence:ToString() end
function CS.Tesvalk.Engine.Tweens.Sequence:TogglePause() end
---@return CS.Tesvalk.Engine.CustomYieldInstruction
function CS.Tesvalk.Engine.Tweens.Sequence:WaitForCompletion() end
---@param loops integer
---@return CS.Tesvalk.Engine.CustomYieldInstruction
function CS.Tesvalk.Engine.Tweens.Sequence:WaitForElapsedLoops(loops) end
---@return CS.Tesvalk.Engine.CustomYieldInstruction
function CS.Tesvalk.Engine.Tweens.Sequence:WaitForKill() end
---@return CS.Tesvalk.Engine.CustomYieldInstruction
function CS.Tesvalk.Engine.Tweens.Sequence:WaitForStart() end

---@class CS.Tesvalk.Engine.Tweens.Sequentiable
---@field SequencedEndPosition number
---@field SequencedPosition number
---@field TweenType CS.Tesvalk.Engine.Tweens.TweenType
CS.Tesvalk.Engine.Tweens.Sequentiable = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Tweens.Sequentiable.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Tweens.Sequentiable.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Tweens.Sequentiable:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Tweens.Sequentiable:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Tweens.Sequentiable:GetType() end
---@return string
function CS.Tesvalk.Engine.Tweens.Sequentiable:ToString() end

---@class CS.Tesvalk.Engine.Tweens.Tween
---@field CompletedLoops integer
---@field Delay number
---@field Duration number
---@field Ease CS.Tesvalk.Engine.Tweens.Ease
---@field Elapsed number
---@field FullDuration number
---@field Id any
---@field IgnoreTimeScale boolean
---@field IsActive boolean
---@field IsBackwards boolean
---@field IsComplete boolean
---@field IsInitialized boolean
---@field IsPlaying boolean
---@field IsSpeedBased boolean
---@field LoopType CS.Tesvalk.Engine.Tweens.LoopType
---@field Loops integer
---@field SequencedEndPosition number
---@field SequencedPosition number
---@field Target any
---@field TimeScale number
---@field TweenType CS.Tesvalk.Engine.Tweens.TweenType
---@field UpdateType CS.Tesvalk.Engine.Tweens.UpdateType
CS.Tesvalk.Engine.Tweens.Tween = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Tweens.Tween.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Tweens.Tween.ReferenceEquals(objA, objB) end
function CS.Tesvalk.Engine.Tweens.Tween:Complete() end
---@param includeLoops? boolean
---@return number
function CS.Tesvalk.Engine.Tweens.Tween:ElapsedPercentage(includeLoops) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Tweens.Tween:Equals(obj) end
function CS.Tesvalk.Engine.Tweens.Tween:Flip() end
---@return integer
function CS.Tesvalk.Engine.Tweens.Tween:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Tweens.Tween:GetType() end
---@param to number
---@param andPlay? boolean
function CS.Tesvalk.Engine.Tweens.Tween:Goto(to, andPlay) end
---@param complete? boolean
function CS.Tesvalk.Engine.Tweens.Tween:Kill(complete) end
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tween:OnComplete(callback) end
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tween:OnKill(callback) end
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tween:OnPlay(callback) end
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tween:OnStart(callback) end
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tween:OnStepComplete(callback) end
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tween:OnUpdate(callback) end
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tween:Pause() end
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tween:Play() end
function CS.Tesvalk.Engine.Tweens.Tween:PlayBackwards() end
function CS.Tesvalk.Engine.Tweens.Tween:PlayForward() end
---@param includeDelay? boolean
function CS.Tesvalk.Engine.Tweens.Tween:Restart(includeDelay) end
---@param includeDelay? boolean
function CS.Tesvalk.Engine.Tweens.Tween:Rewind(includeDelay) end
---@param asTween CS.Tesvalk.Engine.Tweens.Tween
---@return CS.Tesvalk.Engine.Tweens.Tween
---@overload fun(self: CS.Tesvalk.Engine.Tweens.Tween, tweenParams: CS.Tesvalk.Engine.Tweens.TweenParams): CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tween:SetAs(asTween) end
---@param autoKill boolean
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tween:SetAutoKill(autoKill) end
---@param delay number
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tween:SetDelay(delay) end
---@param curve CS.Tesvalk.Engine.AnimationCurve
---@return CS.Tesvalk.Engine.Tweens.Tween
---@overload fun(self: CS.Tesvalk.Engine.Tweens.Tween, ease: CS.Tesvalk.Engine.Tweens.Ease): CS.Tesvalk.Engine.Tweens.Tween
---@overload fun(self: CS.Tesvalk.Engine.Tweens.Tween, ease: fun(time: number, duration: number): number): CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tween:SetEase(curve) end
---@param id any
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tween:SetId(id) end
---@param loops integer
---@param loopType? CS.Tesvalk.Engine.Tweens.LoopType
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tween:SetLoops(loops, loopType) end
---@param relative? boolean
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tween:SetRelative(relative) end
---@param isSpeedBased? boolean
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tween:SetSpeedBased(isSpeedBased) end
---@param target any
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tween:SetTarget(target) end
---@param ignoreTimeScale boolean
---@return CS.Tesvalk.Engine.Tweens.Tween
---@overload fun(self: CS.Tesvalk.Engine.Tweens.Tween, updateType: CS.Tesvalk.Engine.Tweens.UpdateType, ignoreTimeScale?: boolean): CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tween:SetUpdate(ignoreTimeScale) end
---@return string
function CS.Tesvalk.Engine.Tweens.Tween:ToString() end
function CS.Tesvalk.Engine.Tweens.Tween:TogglePause() end
---@return CS.Tesvalk.Engine.CustomYieldInstruction
function CS.Tesvalk.Engine.Tweens.Tween:WaitForCompletion() end
---@param loops integer
---@return CS.Tesvalk.Engine.CustomYieldInstruction
function CS.Tesvalk.Engine.Tweens.Tween:WaitForElapsedLoops(loops) end
---@return CS.Tesvalk.Engine.CustomYieldInstruction
function CS.Tesvalk.Engine.Tweens.Tween:WaitForKill() end
---@return CS.Tesvalk.Engine.CustomYieldInstruction
function CS.Tesvalk.Engine.Tweens.Tween:WaitForStart() end

---@class CS.Tesvalk.Engine.Tweens.TweenCallback
---@overload fun(): nil
CS.Tesvalk.Engine.Tweens.TweenCallback = {}

---@class CS.Tesvalk.Engine.Tweens.TweenFactory
---@field DefaultAutoKill boolean
---@field DefaultAutoPlay CS.Tesvalk.Engine.Tweens.AutoPlay
---@field DefaultEase CS.Tesvalk.Engine.Tweens.Ease
---@field DefaultTimeScaleIndependent boolean
---@field DefaultUpdateType CS.Tesvalk.Engine.Tweens.UpdateType
CS.Tesvalk.Engine.Tweens.TweenFactory = {}
---@param delay number
---@param callback fun()
---@param ignoreTimeScale? boolean
---@return CS.Tesvalk.Engine.Tweens.Sequence
function CS.Tesvalk.Engine.Tweens.TweenFactory.DelayedCall(delay, callback, ignoreTimeScale) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Tweens.TweenFactory.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Tweens.TweenFactory.ReferenceEquals(objA, objB) end
function CS.Tesvalk.Engine.Tweens.TweenFactory.ResetDefaults() end
---@return CS.Tesvalk.Engine.Tweens.Sequence
function CS.Tesvalk.Engine.Tweens.TweenFactory.Sequence() end
---@param getter fun(): integer
---@param setter fun(value: integer)
---@param endValue integer
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Int32
---@overload fun(getter: fun(): number, setter: fun(value: number), endValue: number, duration: number): CS.Tesvalk.Engine.Tweens.Tweener_Single
---@overload fun(getter: fun(): CS.Tesvalk.Engine.Color, setter: fun(value: CS.Tesvalk.Engine.Color), endValue: CS.Tesvalk.Engine.Color, duration: number): CS.Tesvalk.Engine.Tweens.Tweener_Color
---@overload fun(getter: fun(): CS.Tesvalk.Engine.Quaternion, setter: fun(value: CS.Tesvalk.Engine.Quaternion), endValue: CS.Tesvalk.Engine.Quaternion, duration: number): CS.Tesvalk.Engine.Tweens.Tweener_Quaternion
---@overload fun(getter: fun(): CS.Tesvalk.Engine.Vector2, setter: fun(value: CS.Tesvalk.Engine.Vector2), endValue: CS.Tesvalk.Engine.Vector2, duration: number): CS.Tesvalk.Engine.Tweens.Tweener_Vector2
---@overload fun(getter: fun(): CS.Tesvalk.Engine.Vector3, setter: fun(value: CS.Tesvalk.Engine.Vector3), endValue: CS.Tesvalk.Engine.Vector3, duration: number): CS.Tesvalk.Engine.Tweens.Vector3Tweener
---@overload fun(getter: fun(): CS.Tesvalk.Engine.Vector4, setter: fun(value: CS.Tesvalk.Engine.Vector4), endValue: CS.Tesvalk.Engine.Vector4, duration: number): CS.Tesvalk.Engine.Tweens.Tweener_Vector4
function CS.Tesvalk.Engine.Tweens.TweenFactory.To(getter, setter, endValue, duration) end
---@param getter fun(): CS.Tesvalk.Engine.Color
---@param setter fun(value: CS.Tesvalk.Engine.Color)
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Color
---@overload fun(getter: fun(): CS.Tesvalk.Engine.Vector3, setter: fun(value: CS.Tesvalk.Engine.Vector3), endValue: CS.Tesvalk.Engine.Vector3, duration: number): CS.Tesvalk.Engine.Tweens.Vector3Tweener
function CS.Tesvalk.Engine.Tweens.TweenFactory.ToBlendable(getter, setter, endValue, duration) end
---@param from number
---@param to number
---@param duration number
---@param onVirtualUpdate fun(obj: number)
---@return CS.Tesvalk.Engine.Tweens.Tweener_Single
function CS.Tesvalk.Engine.Tweens.TweenFactory.VirtualFloat(from, to, duration, onVirtualUpdate) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Tweens.TweenFactory:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Tweens.TweenFactory:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Tweens.TweenFactory:GetType() end
---@return string
function CS.Tesvalk.Engine.Tweens.TweenFactory:ToString() end

---@class CS.Tesvalk.Engine.Tweens.TweenOperations
CS.Tesvalk.Engine.Tweens.TweenOperations = {}
---@param tween CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.TweenOperations.Complete(tween) end
---@param tween CS.Tesvalk.Engine.Tweens.Tween
---@param includeLoops? boolean
---@return number
function CS.Tesvalk.Engine.Tweens.TweenOperations.ElapsedPercentage(tween, includeLoops) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Tweens.TweenOperations.Equals(objA, objB) end
---@param tween CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.TweenOperations.Flip(tween) end
---@param tween CS.Tesvalk.Engine.Tweens.Tween
---@param to number
---@param andPlay? boolean
function CS.Tesvalk.Engine.Tweens.TweenOperations.Goto(tween, to, andPlay) end
---@param tween CS.Tesvalk.Engine.Tweens.Tween
---@param complete? boolean
function CS.Tesvalk.Engine.Tweens.TweenOperations.Kill(tween, complete) end
---@param tween CS.Tesvalk.Engine.Tweens.Tween
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.TweenOperations.Pause(tween) end
---@param tween CS.Tesvalk.Engine.Tweens.Tween
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.TweenOperations.Play(tween) end
---@param tween CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.TweenOperations.PlayBackwards(tween) end
---@param tween CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.TweenOperations.PlayForward(tween) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Tweens.TweenOperations.ReferenceEquals(objA, objB) end
---@param tween CS.Tesvalk.Engine.Tweens.Tween
---@param includeDelay? boolean
function CS.Tesvalk.Engine.Tweens.TweenOperations.Restart(tween, includeDelay) end
---@param tween CS.Tesvalk.Engine.Tweens.Tween
---@param includeDelay? boolean
function CS.Tesvalk.Engine.Tweens.TweenOperations.Rewind(tween, includeDelay) end
---@param tween CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.TweenOperations.TogglePause(tween) end
---@param tween CS.Tesvalk.Engine.Tweens.Tween
---@return CS.Tesvalk.Engine.CustomYieldInstruction
function CS.Tesvalk.Engine.Tweens.TweenOperations.WaitForCompletion(tween) end
---@param tween CS.Tesvalk.Engine.Tweens.Tween
---@param loops integer
---@return CS.Tesvalk.Engine.CustomYieldInstruction
function CS.Tesvalk.Engine.Tweens.TweenOperations.WaitForElapsedLoops(tween, loops) end
---@param tween CS.Tesvalk.Engine.Tweens.Tween
---@return CS.Tesvalk.Engine.CustomYieldInstruction
function CS.Tesvalk.Engine.Tweens.TweenOperations.WaitForKill(tween) end
---@param tween CS.Tesvalk.Engine.Tweens.Tween
---@return CS.Tesvalk.Engine.CustomYieldInstruction
function CS.Tesvalk.Engine.Tweens.TweenOperations.WaitForStart(tween) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Tweens.TweenOperations:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Tweens.TweenOperations:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Tweens.TweenOperations:GetType() end
---@return string
function CS.Tesvalk.Engine.Tweens.TweenOperations:ToString() end

---@class CS.Tesvalk.Engine.Tweens.TweenParams
---@overload fun(): CS.Tesvalk.Engine.Tweens.TweenParams
CS.Tesvalk.Engine.Tweens.TweenParams = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Tweens.TweenParams.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Tweens.TweenParams.ReferenceEquals(objA, objB) end
---@return CS.Tesvalk.Engine.Tweens.TweenParams
function CS.Tesvalk.Engine.Tweens.TweenParams:Clear() end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Tweens.TweenParams:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Tweens.TweenParams:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Tweens.TweenParams:GetType() end
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.TweenParams
function CS.Tesvalk.Engine.Tweens.TweenParams:OnComplete(callback) end
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.TweenParams
function CS.Tesvalk.Engine.Tweens.TweenParams:OnKill(callback) end
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.TweenParams
function CS.Tesvalk.Engine.Tweens.TweenParams:OnPlay(callback) end
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.TweenParams
function CS.Tesvalk.Engine.Tweens.TweenParams:OnStart(callback) end
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.TweenParams
function CS.Tesvalk.Engine.Tweens.TweenParams:OnStepComplete(callback) end
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.TweenParams
function CS.Tesvalk.Engine.Tweens.TweenParams:OnUpdate(callback) end
---@param autoKill? boolean
---@return CS.Tesvalk.Engine.Tweens.TweenParams
function CS.Tesvalk.Engine.Tweens.TweenParams:SetAutoKill(autoKill) end
---@param delay number
---@return CS.Tesvalk.Engine.Tweens.TweenParams
function CS.Tesvalk.Engine.Tweens.TweenParams:SetDelay(delay) end
---@param curve CS.Tesvalk.Engine.AnimationCurve
---@return CS.Tesvalk.Engine.Tweens.TweenParams
---@overload fun(self: CS.Tesvalk.Engine.Tweens.TweenParams, ease: CS.Tesvalk.Engine.Tweens.Ease): CS.Tesvalk.Engine.Tweens.TweenParams
---@overload fun(self: CS.Tesvalk.Engine.Tweens.TweenParams, ease: fun(time: number, duration: number): number): CS.Tesvalk.Engine.Tweens.TweenParams
function CS.Tesvalk.Engine.Tweens.TweenParams:SetEase(curve) end
---@param id any
---@return CS.Tesvalk.Engine.Tweens.TweenParams
function CS.Tesvalk.Engine.Tweens.TweenParams:SetId(id) end
---@param loops integer
---@param loopType? CS.Tesvalk.Engine.Tweens.LoopType
---@return CS.Tesvalk.Engine.Tweens.TweenParams
function CS.Tesvalk.Engine.Tweens.TweenParams:SetLoops(loops, loopType) end
---@param relative? boolean
---@return CS.Tesvalk.Engine.Tweens.TweenParams
function CS.Tesvalk.Engine.Tweens.TweenParams:SetRelative(relative) end
---@param isSpeedBased? boolean
---@return CS.Tesvalk.Engine.Tweens.TweenParams
function CS.Tesvalk.Engine.Tweens.TweenParams:SetSpeedBased(isSpeedBased) end
---@param target any
---@return CS.Tesvalk.Engine.Tweens.TweenParams
function CS.Tesvalk.Engine.Tweens.TweenParams:SetTarget(target) end
---@param ignoreTimeScale boolean
---@return CS.Tesvalk.Engine.Tweens.TweenParams
---@overload fun(self: CS.Tesvalk.Engine.Tweens.TweenParams, updateType: CS.Tesvalk.Engine.Tweens.UpdateType, ignoreTimeScale?: boolean): CS.Tesvalk.Engine.Tweens.TweenParams
function CS.Tesvalk.Engine.Tweens.TweenParams:SetUpdate(ignoreTimeScale) end
---@return string
function CS.Tesvalk.Engine.Tweens.TweenParams:ToString() end

---@class CS.Tesvalk.Engine.Tweens.TweenRunner
---@field ActiveCount integer
---@field Capacity integer
---@field LogBehaviour CS.Tesvalk.Engine.Tweens.LogBehaviour
---@field PlayingCount integer
CS.Tesvalk.Engine.Tweens.TweenRunner = {}
---@param targetOrId any
---@return integer
function CS.Tesvalk.Engine.Tweens.TweenRunner.Complete(targetOrId) end
---@return integer
function CS.Tesvalk.Engine.Tweens.TweenRunner.CompleteAll() end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Tweens.TweenRunner.Equals(objA, objB) end
---@param fixedDt number
function CS.Tesvalk.Engine.Tweens.TweenRunner.FixedUpdate(fixedDt) end
---@param targetOrId any
---@return boolean
function CS.Tesvalk.Engine.Tweens.TweenRunner.IsTweening(targetOrId) end
---@param targetOrId any
---@param complete? boolean
---@return integer
function CS.Tesvalk.Engine.Tweens.TweenRunner.Kill(targetOrId, complete) end
---@param complete? boolean
---@return integer
function CS.Tesvalk.Engine.Tweens.TweenRunner.KillAll(complete) end
---@return integer
function CS.Tesvalk.Engine.Tweens.TweenRunner.KillAllButPersistent() end
---@param scaledDt number
---@param unscaledDt number
function CS.Tesvalk.Engine.Tweens.TweenRunner.LateUpdate(scaledDt, unscaledDt) end
---@param scaledDt number
---@param unscaledDt number
function CS.Tesvalk.Engine.Tweens.TweenRunner.ManualUpdate(scaledDt, unscaledDt) end
---@param targetOrId any
---@return integer
function CS.Tesvalk.Engine.Tweens.TweenRunner.Pause(targetOrId) end
---@return integer
function CS.Tesvalk.Engine.Tweens.TweenRunner.PauseAll() end
---@param targetOrId any
---@return integer
function CS.Tesvalk.Engine.Tweens.TweenRunner.Play(targetOrId) end
---@return integer
function CS.Tesvalk.Engine.Tweens.TweenRunner.PlayAll() end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Tweens.TweenRunner.ReferenceEquals(objA, objB) end
---@param targetOrId any
---@return integer
function CS.Tesvalk.Engine.Tweens.TweenRunner.Restart(targetOrId) end
---@param tweens integer
function CS.Tesvalk.Engine.Tweens.TweenRunner.SetCapacity(tweens) end
---@param targetOrId any
---@return CS.Tesvalk.Engine.Tweens.Tween[]
function CS.Tesvalk.Engine.Tweens.TweenRunner.TweensById(targetOrId) end
---@param scaledDt number
---@param unscaledDt number
function CS.Tesvalk.Engine.Tweens.TweenRunner.Update(scaledDt, unscaledDt) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Tweens.TweenRunner:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Tweens.TweenRunner:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Tweens.TweenRunner:GetType() end
---@return string
function CS.Tesvalk.Engine.Tweens.TweenRunner:ToString() end

---@class CS.Tesvalk.Engine.Tweens.TweenSettings
CS.Tesvalk.Engine.Tweens.TweenSettings = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Tweens.TweenSettings.Equals(objA, objB) end
---@param tween CS.Tesvalk.Engine.Tweens.Tweener
---@param isRelative? boolean
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.Tweens.TweenSettings.From(tween, isRelative) end
---@param tween CS.Tesvalk.Engine.Tweens.Tween
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.TweenSettings.OnComplete(tween, callback) end
---@param tween CS.Tesvalk.Engine.Tweens.Tween
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.TweenSettings.OnKill(tween, callback) end
---@param tween CS.Tesvalk.Engine.Tweens.Tween
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.TweenSettings.OnPlay(tween, callback) end
---@param tween CS.Tesvalk.Engine.Tweens.Tween
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.TweenSettings.OnStart(tween, callback) end
---@param tween CS.Tesvalk.Engine.Tweens.Tween
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.TweenSettings.OnStepComplete(tween, callback) end
---@param tween CS.Tesvalk.Engine.Tweens.Tween
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.TweenSettings.OnUpdate(tween, callback) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Tweens.TweenSettings.ReferenceEquals(objA, objB) end
---@param tween CS.Tesvalk.Engine.Tweens.Tween
---@param asTween CS.Tesvalk.Engine.Tweens.Tween
---@return CS.Tesvalk.Engine.Tweens.Tween
---@overload fun(tween: CS.Tesvalk.Engine.Tweens.Tween, tweenParams: CS.Tesvalk.Engine.Tweens.TweenParams): CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.TweenSettings.SetAs(tween, asTween) end
---@param tween CS.Tesvalk.Engine.Tweens.Tween
---@param autoKill boolean
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.TweenSettings.SetAutoKill(tween, autoKill) end
---@param tween CS.Tesvalk.Engine.Tweens.Tween
---@param delay number
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.TweenSettings.SetDelay(tween, delay) end
---@param tween CS.Tesvalk.Engine.Tweens.Tween
---@param curve CS.Tesvalk.Engine.AnimationCurve
---@return CS.Tesvalk.Engine.Tweens.Tween
---@overload fun(tween: CS.Tesvalk.Engine.Tweens.Tween, ease: CS.Tesvalk.Engine.Tweens.Ease): CS.Tesvalk.Engine.Tweens.Tween
---@overload fun(tween: CS.Tesvalk.Engine.Tweens.Tween, ease: fun(time: number, duration: number): number): CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.TweenSettings.SetEase(tween, curve) end
---@param tween CS.Tesvalk.Engine.Tweens.Tween
---@param id any
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.TweenSettings.SetId(tween, id) end
---@param tween CS.Tesvalk.Engine.Tweens.Tween
---@param loops integer
---@param loopType? CS.Tesvalk.Engine.Tweens.LoopType
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.TweenSettings.SetLoops(tween, loops, loopType) end
---@param tween CS.Tesvalk.Engine.Tweens.Tween
---@param relative? boolean
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.TweenSettings.SetRelative(tween, relative) end
---@param tween CS.Tesvalk.Engine.Tweens.Tween
---@param isSpeedBased? boolean
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.TweenSettings.SetSpeedBased(tween, isSpeedBased) end
---@param tween CS.Tesvalk.Engine.Tweens.Tween
---@param target any
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.TweenSettings.SetTarget(tween, target) end
---@param tween CS.Tesvalk.Engine.Tweens.Tween
---@param ignoreTimeScale boolean
---@return CS.Tesvalk.Engine.Tweens.Tween
---@overload fun(tween: CS.Tesvalk.Engine.Tweens.Tween, updateType: CS.Tesvalk.Engine.Tweens.UpdateType, ignoreTimeScale?: boolean): CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.TweenSettings.SetUpdate(tween, ignoreTimeScale) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Tweens.TweenSettings:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Tweens.TweenSettings:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Tweens.TweenSettings:GetType() end
---@return string
function CS.Tesvalk.Engine.Tweens.TweenSettings:ToString() end

---@class CS.Tesvalk.Engine.Tweens.TweenShortcuts
CS.Tesvalk.Engine.Tweens.TweenShortcuts = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Tweens.TweenShortcuts.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Tweens.TweenShortcuts.ReferenceEquals(objA, objB) end
---@param target CS.Tesvalk.Engine.RectTransform
---@param endValue CS.Tesvalk.Engine.Vector2
---@param duration number
---@param snapping? boolean
---@return CS.Tesvalk.Engine.Tweens.Tweener_Vector2
function CS.Tesvalk.Engine.Tweens.TweenShortcuts.TweenAnchorPos(target, endValue, duration, snapping) end
---@param target CS.Tesvalk.Engine.Camera
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Color
function CS.Tesvalk.Engine.Tweens.TweenShortcuts.TweenBackgroundColor(target, endValue, duration) end
---@param target CS.Tesvalk.Engine.Material
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param property? string
---@return CS.Tesvalk.Engine.Tweens.Tweener_Color
function CS.Tesvalk.Engine.Tweens.TweenShortcuts.TweenColor(target, endValue, duration, property) end
---@param target CS.Tesvalk.Engine.Material
---@param endValue number
---@param duration number
---@param property? string
---@return CS.Tesvalk.Engine.Tweens.Tweener_Single
function CS.Tesvalk.Engine.Tweens.TweenShortcuts.TweenFade(target, endValue, duration, property) end
---@param target CS.Tesvalk.Engine.Camera
---@param endValue number
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Single
function CS.Tesvalk.Engine.Tweens.TweenShortcuts.TweenFieldOfView(target, endValue, duration) end
---@param target CS.Tesvalk.Engine.Material
---@param endValue number
---@param property string
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Single
function CS.Tesvalk.Engine.Tweens.TweenShortcuts.TweenFloat(target, endValue, property, duration) end
---@param target CS.Tesvalk.Engine.Transform
---@param endValue CS.Tesvalk.Engine.Vector3
---@param jumpPower number
---@param numJumps integer
---@param duration number
---@param snapping? boolean
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.Tweens.TweenShortcuts.TweenJump(target, endValue, jumpPower, numJumps, duration, snapping) end
---@param target CS.Tesvalk.Engine.Transform
---@param endValue CS.Tesvalk.Engine.Vector3
---@param duration number
---@param snapping? boolean
---@return CS.Tesvalk.Engine.Tweens.Vector3Tweener
function CS.Tesvalk.Engine.Tweens.TweenShortcuts.TweenLocalMove(target, endValue, duration, snapping) end
---@param target CS.Tesvalk.Engine.Transform
---@param waypoints CS.Tesvalk.Engine.Vector3[]
---@param duration number
---@param pathType? CS.Tesvalk.Engine.Tweens.PathType
---@param pathMode? CS.Tesvalk.Engine.Tweens.PathMode
---@param closed? boolean
---@param lookAhead? number
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.Tweens.TweenShortcuts.TweenLocalPath(target, waypoints, duration, pathType, pathMode, closed, lookAhead) end
---@param target CS.Tesvalk.Engine.Transform
---@param endValue CS.Tesvalk.Engine.Vector3
---@param duration number
---@param mode? CS.Tesvalk.Engine.Tweens.RotateMode
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.Tweens.TweenShortcuts.TweenLocalRotate(target, endValue, duration, mode) end
---@param target CS.Tesvalk.Engine.Transform
---@param endValue CS.Tesvalk.Engine.Vector3
---@param duration number
---@param snapping? boolean
---@return CS.Tesvalk.Engine.Tweens.Vector3Tweener
function CS.Tesvalk.Engine.Tweens.TweenShortcuts.TweenMove(target, endValue, duration, snapping) end
---@param target CS.Tesvalk.Engine.Transform
---@param endValue number
---@param duration number
---@param snapping? boolean
---@return CS.Tesvalk.Engine.Tweens.Vector3Tweener
function CS.Tesvalk.Engine.Tweens.TweenShortcuts.TweenMoveX(target, endValue, duration, snapping) end
---@param target CS.Tesvalk.Engine.Transform
---@param endValue number
---@param duration number
---@param snapping? boolean
---@return CS.Tesvalk.Engine.Tweens.Vector3Tweener
function CS.Tesvalk.Engine.Tweens.TweenShortcuts.TweenMoveY(target, endValue, duration, snapping) end
---@param target CS.Tesvalk.Engine.Transform
---@param endValue number
---@param duration number
---@param snapping? boolean
---@return CS.Tesvalk.Engine.Tweens.Vector3Tweener
function CS.Tesvalk.Engine.Tweens.TweenShortcuts.TweenMoveZ(target, endValue, duration, snapping) end
---@param target CS.Tesvalk.Engine.Camera
---@param endValue number
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Single
function CS.Tesvalk.Engine.Tweens.TweenShortcuts.TweenOrthoSize(target, endValue, duration) end
---@param target CS.Tesvalk.Engine.Transform
---@param waypoints CS.Tesvalk.Engine.Vector3[]
---@param duration number
---@param pathType? CS.Tesvalk.Engine.Tweens.PathType
---@param pathMode? CS.Tesvalk.Engine.Tweens.PathMode
---@param closed? boolean
---@param lookAhead? number
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.Tweens.TweenShortcuts.TweenPath(target, waypoints, duration, pathType, pathMode, closed, lookAhead) end
---@param target CS.Tesvalk.Engine.AudioSource
---@param endValue number
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Single
function CS.Tesvalk.Engine.Tweens.TweenShortcuts.TweenPitch(target, endValue, duration) end
---@param target CS.Tesvalk.Engine.Transform
---@param punch CS.Tesvalk.Engine.Vector3
---@param duration number
---@param vibrato? integer
---@param elasticity? number
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.Tweens.TweenShortcuts.TweenPunchPosition(target, punch, duration, vibrato, elasticity) end
---@param target CS.Tesvalk.Engine.Transform
---@param punch CS.Tesvalk.Engine.Vector3
---@param duration number
---@param vibrato? integer
---@param elasticity? number
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.Tweens.TweenShortcuts.TweenPunchRotation(target, punch, duration, vibrato, elasticity) end
---@param target CS.Tesvalk.Engine.Transform
---@param punch CS.Tesvalk.Engine.Vector3
---@param duration number
---@param vibrato? integer
---@param elasticity? number
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.Tweens.TweenShortcuts.TweenPunchScale(target, punch, duration, vibrato, elasticity) end
---@param target CS.Tesvalk.Engine.Transform
---@param endValue CS.Tesvalk.Engine.Vector3
---@param duration number
---@param mode? CS.Tesvalk.Engine.Tweens.RotateMode
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.Tweens.TweenShortcuts.TweenRotate(target, endValue, duration, mode) end
---@param target CS.Tesvalk.Engine.Camera
---@param duration number
---@param strength CS.Tesvalk.Engine.Vector3
---@param vibrato? integer
---@param fadeOut? boolean
---@return CS.Tesvalk.Engine.Tweens.Tweener
---@overload fun(target: CS.Tesvalk.Engine.Transform, duration: number, strength: CS.Tesvalk.Engine.Vector3, vibrato?: integer, fadeOut?: boolean): CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.Tweens.TweenShortcuts.TweenShakePosition(target, duration, strength, vibrato, fadeOut) end
---@param target CS.Tesvalk.Engine.Camera
---@param duration number
---@param strength CS.Tesvalk.Engine.Vector3
---@param vibrato? integer
---@param fadeOut? boolean
---@return CS.Tesvalk.Engine.Tweens.Tweener
---@overload fun(target: CS.Tesvalk.Engine.Transform, duration: number, strength: CS.Tesvalk.Engine.Vector3, vibrato?: integer, fadeOut?: boolean): CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.Tweens.TweenShortcuts.TweenShakeRotation(target, duration, strength, vibrato, fadeOut) end
---@param target CS.Tesvalk.Engine.Transform
---@param duration number
---@param strength CS.Tesvalk.Engine.Vector3
---@param vibrato? integer
---@param fadeOut? boolean
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.Tweens.TweenShortcuts.TweenShakeScale(target, duration, strength, vibrato, fadeOut) end
---@param target CS.Tesvalk.Engine.RectTransform
---@param endValue CS.Tesvalk.Engine.Vector2
---@param duration number
---@param snapping? boolean
---@return CS.Tesvalk.Engine.Tweens.Tweener_Vector2
function CS.Tesvalk.Engine.Tweens.TweenShortcuts.TweenSizeDelta(target, endValue, duration, snapping) end
---@param target CS.Tesvalk.Engine.UI.Text
---@param endValue string
---@param duration number
---@param scrambleMode? CS.Tesvalk.Engine.Tweens.ScrambleMode
---@param scrambleChars? string
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.Tweens.TweenShortcuts.TweenText(target, endValue, duration, scrambleMode, scrambleChars) end
---@param target CS.Tesvalk.Engine.AudioSource
---@param endValue number
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Single
function CS.Tesvalk.Engine.Tweens.TweenShortcuts.TweenVolume(target, endValue, duration) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Tweens.TweenShortcuts:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Tweens.TweenShortcuts:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Tweens.TweenShortcuts:GetType() end
---@return string
function CS.Tesvalk.Engine.Tweens.TweenShortcuts:ToString() end

---@class CS.Tesvalk.Engine.Tweens.TweenType
---@field Tweener CS.Tesvalk.Engine.Tweens.TweenType
---@field Sequence CS.Tesvalk.Engine.Tweens.TweenType
---@field Callback CS.Tesvalk.Engine.Tweens.TweenType
---@field value integer
CS.Tesvalk.Engine.Tweens.TweenType = {}

---@class CS.Tesvalk.Engine.Tweens.Tweener
---@field CompletedLoops integer
---@field Delay number
---@field Duration number
---@field Ease CS.Tesvalk.Engine.Tweens.Ease
---@field Elapsed number
---@field FullDuration number
---@field Id any
---@field IgnoreTimeScale boolean
---@field IsActive boolean
---@field IsBackwards boolean
---@field IsBlendable boolean
---@field IsComplete boolean
---@field IsFrom boolean
---@field IsInitialized boolean
---@field IsPlaying boolean
---@field IsRelative boolean
---@field IsSpeedBased boolean
---@field LoopType CS.Tesvalk.Engine.Tweens.LoopType
---@field Loops integer
---@field SequencedEndPosition number
---@field SequencedPosition number
---@field Target any
---@field TimeScale number
---@field TweenType CS.Tesvalk.Engine.Tweens.TweenType
---@field UpdateType CS.Tesvalk.Engine.Tweens.UpdateType
CS.Tesvalk.Engine.Tweens.Tweener = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Tweens.Tweener.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Tweens.Tweener.ReferenceEquals(objA, objB) end
function CS.Tesvalk.Engine.Tweens.Tweener:Complete() end
---@param includeLoops? boolean
---@return number
function CS.Tesvalk.Engine.Tweens.Tweener:ElapsedPercentage(includeLoops) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Tweens.Tweener:Equals(obj) end
function CS.Tesvalk.Engine.Tweens.Tweener:Flip() end
---@param isRelative? boolean
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.Tweens.Tweener:From(isRelative) end
---@return integer
function CS.Tesvalk.Engine.Tweens.Tweener:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Tweens.Tweener:GetType() end
---@param to number
---@param andPlay? boolean
function CS.Tesvalk.Engine.Tweens.Tweener:Goto(to, andPlay) end
---@param complete? boolean
function CS.Tesvalk.Engine.Tweens.Tweener:Kill(complete) end
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tweener:OnComplete(callback) end
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tweener:OnKill(callback) end
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tweener:OnPlay(callback) end
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tweener:OnStart(callback) end
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tweener:OnStepComplete(callback) end
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tweener:OnUpdate(callback) end
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tweener:Pause() end
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tweener:Play() end
function CS.Tesvalk.Engine.Tweens.Tweener:PlayBackwards() end
function CS.Tesvalk.Engine.Tweens.Tweener:PlayForward() end
---@param includeDelay? boolean
function CS.Tesvalk.Engine.Tweens.Tweener:Restart(includeDelay) end
---@param includeDelay? boolean
function CS.Tesvalk.Engine.Tweens.Tweener:Rewind(includeDelay) end
---@param asTween CS.Tesvalk.Engine.Tweens.Tween
---@return CS.Tesvalk.Engine.Tweens.Tween
---@overload fun(self: CS.Tesvalk.Engine.Tweens.Tweener, tweenParams: CS.Tesvalk.Engine.Tweens.TweenParams): CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tweener:SetAs(asTween) end
---@param autoKill boolean
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tweener:SetAutoKill(autoKill) end
---@param delay number
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tweener:SetDelay(delay) end
---@param curve CS.Tesvalk.Engine.AnimationCurve
---@return CS.Tesvalk.Engine.Tweens.Tween
---@overload fun(self: CS.Tesvalk.Engine.Tweens.Tweener, ease: CS.Tesvalk.Engine.Tweens.Ease): CS.Tesvalk.Engine.Tweens.Tween
---@overload fun(self: CS.Tesvalk.Engine.Tweens.Tweener, ease: fun(time: number, duration: number): number): CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tweener:SetEase(curve) end
---@param id any
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tweener:SetId(id) end
---@param loops integer
---@param loopType? CS.Tesvalk.Engine.Tweens.LoopType
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tweener:SetLoops(loops, loopType) end
---@param relative? boolean
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tweener:SetRelative(relative) end
---@param isSpeedBased? boolean
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tweener:SetSpeedBased(isSpeedBased) end
---@param target any
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tweener:SetTarget(target) end
---@param ignoreTimeScale boolean
---@return CS.Tesvalk.Engine.Tweens.Tween
---@overload fun(self: CS.Tesvalk.Engine.Tweens.Tweener, updateType: CS.Tesvalk.Engine.Tweens.UpdateType, ignoreTimeScale?: boolean): CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Tweener:SetUpdate(ignoreTimeScale) end
---@return string
function CS.Tesvalk.Engine.Tweens.Tweener:ToString() end
function CS.Tesvalk.Engine.Tweens.Tweener:TogglePause() end
---@return CS.Tesvalk.Engine.CustomYieldInstruction
function CS.Tesvalk.Engine.Tweens.Tweener:WaitForCompletion() end
---@param loops integer
---@return CS.Tesvalk.Engine.CustomYieldInstruction
function CS.Tesvalk.Engine.Tweens.Tweener:WaitForElapsedLoops(loops) end
---@return CS.Tesvalk.Engine.CustomYieldInstruction
function CS.Tesvalk.Engine.Tweens.Tweener:WaitForKill() end
---@return CS.Tesvalk.Engine.CustomYieldInstruction
function CS.Tesvalk.Engine.Tweens.Tweener:WaitForStart() end

---@class CS.Tesvalk.Engine.Tweens.UpdateType
---@field Normal CS.Tesvalk.Engine.Tweens.UpdateType
---@field Late CS.Tesvalk.Engine.Tweens.UpdateType
---@field Fixed CS.Tesvalk.Engine.Tweens.UpdateType
---@field Manual CS.Tesvalk.Engine.Tweens.UpdateType
---@field value integer
CS.Tesvalk.Engine.Tweens.UpdateType = {}

---@class CS.Tesvalk.Engine.Tweens.Vector3Tweener
---@field AxisConstraint CS.Tesvalk.Engine.Tweens.AxisConstraint
---@field CompletedLoops integer
---@field Delay number
---@field Duration number
---@field Ease CS.Tesvalk.Engine.Tweens.Ease
---@field Elapsed number
---@field EndValue CS.Tesvalk.Engine.Vector3
---@field FullDuration number
---@field Id any
---@field IgnoreTimeScale boolean
---@field IsActive boolean
---@field IsBackwards boolean
---@field IsBlendable boolean
---@field IsComplete boolean
---@field IsFrom boolean
---@field IsInitialized boolean
---@field IsPlaying boolean
---@field IsRelative boolean
---@field IsSnapping boolean
---@field IsSpeedBased boolean
---@field LoopType CS.Tesvalk.Engine.Tweens.LoopType
---@field Loops integer
---@field SequencedEndPosition number
---@field SequencedPosition number
---@field StartValue CS.Tesvalk.Engine.Vector3
---@field Target any
---@field TimeScale number
---@field TweenType CS.Tesvalk.Engine.Tweens.TweenType
---@field UpdateType CS.Tesvalk.Engine.Tweens.UpdateType
CS.Tesvalk.Engine.Tweens.Vector3Tweener = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Tweens.Vector3Tweener.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Tweens.Vector3Tweener.ReferenceEquals(objA, objB) end
---@param endValue CS.Tesvalk.Engine.Vector3
---@param newDuration? number
---@param snapStartValue? boolean
---@return CS.Tesvalk.Engine.Tweens.Tweener_Vector3
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:ChangeEndValue(endValue, newDuration, snapStartValue) end
---@param startValue CS.Tesvalk.Engine.Vector3
---@param newDuration? number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Vector3
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:ChangeStartValue(startValue, newDuration) end
---@param startValue CS.Tesvalk.Engine.Vector3
---@param endValue CS.Tesvalk.Engine.Vector3
---@param newDuration? number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Vector3
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:ChangeValues(startValue, endValue, newDuration) end
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:Complete() end
---@param includeLoops? boolean
---@return number
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:ElapsedPercentage(includeLoops) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:Equals(obj) end
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:Flip() end
---@param isRelative? boolean
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:From(isRelative) end
---@return integer
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:GetType() end
---@param to number
---@param andPlay? boolean
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:Goto(to, andPlay) end
---@param complete? boolean
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:Kill(complete) end
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:OnComplete(callback) end
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:OnKill(callback) end
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:OnPlay(callback) end
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:OnStart(callback) end
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:OnStepComplete(callback) end
---@param callback fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:OnUpdate(callback) end
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:Pause() end
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:Play() end
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:PlayBackwards() end
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:PlayForward() end
---@param includeDelay? boolean
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:Restart(includeDelay) end
---@param includeDelay? boolean
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:Rewind(includeDelay) end
---@param asTween CS.Tesvalk.Engine.Tweens.Tween
---@return CS.Tesvalk.Engine.Tweens.Tween
---@overload fun(self: CS.Tesvalk.Engine.Tweens.Vector3Tweener, tweenParams: CS.Tesvalk.Engine.Tweens.TweenParams): CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:SetAs(asTween) end
---@param autoKill boolean
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:SetAutoKill(autoKill) end
---@param delay number
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:SetDelay(delay) end
---@param curve CS.Tesvalk.Engine.AnimationCurve
---@return CS.Tesvalk.Engine.Tweens.Tween
---@overload fun(self: CS.Tesvalk.Engine.Tweens.Vector3Tweener, ease: CS.Tesvalk.Engine.Tweens.Ease): CS.Tesvalk.Engine.Tweens.Tween
---@overload fun(self: CS.Tesvalk.Engine.Tweens.Vector3Tweener, ease: fun(time: number, duration: number): number): CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:SetEase(curve) end
---@param endValue fun(): CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Tweens.Tweener_Vector3
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:SetEndValueOnStart(endValue) end
---@param id any
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:SetId(id) end
---@param loops integer
---@param loopType? CS.Tesvalk.Engine.Tweens.LoopType
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:SetLoops(loops, loopType) end
---@param snapping boolean
---@return CS.Tesvalk.Engine.Tweens.Vector3Tweener
---@overload fun(self: CS.Tesvalk.Engine.Tweens.Vector3Tweener, axisConstraint: CS.Tesvalk.Engine.Tweens.AxisConstraint, snapping?: boolean): CS.Tesvalk.Engine.Tweens.Vector3Tweener
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:SetOptions(snapping) end
---@param relative? boolean
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:SetRelative(relative) end
---@param isSpeedBased? boolean
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:SetSpeedBased(isSpeedBased) end
---@param target any
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:SetTarget(target) end
---@param ignoreTimeScale boolean
---@return CS.Tesvalk.Engine.Tweens.Tween
---@overload fun(self: CS.Tesvalk.Engine.Tweens.Vector3Tweener, updateType: CS.Tesvalk.Engine.Tweens.UpdateType, ignoreTimeScale?: boolean): CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:SetUpdate(ignoreTimeScale) end
---@return string
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:ToString() end
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:TogglePause() end
---@return CS.Tesvalk.Engine.CustomYieldInstruction
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:WaitForCompletion() end
---@param loops integer
---@return CS.Tesvalk.Engine.CustomYieldInstruction
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:WaitForElapsedLoops(loops) end
---@return CS.Tesvalk.Engine.CustomYieldInstruction
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:WaitForKill() end
---@return CS.Tesvalk.Engine.CustomYieldInstruction
function CS.Tesvalk.Engine.Tweens.Vector3Tweener:WaitForStart() end

---@class CS.Tesvalk.Engine.Tweens.VirtualTweens
CS.Tesvalk.Engine.Tweens.VirtualTweens = {}
---@param delay number
---@param callback fun()
---@param ignoreTimeScale? boolean
---@return CS.Tesvalk.Engine.Tweens.Sequence
function CS.Tesvalk.Engine.Tweens.VirtualTweens.DelayedCall(delay, callback, ignoreTimeScale) end
---@param from number
---@param to number
---@param lifetimePercentage number
---@param curve CS.Tesvalk.Engine.AnimationCurve
---@return number
---@overload fun(from: number, to: number, lifetimePercentage: number, ease: CS.Tesvalk.Engine.Tweens.Ease): number
---@overload fun(from: CS.Tesvalk.Engine.Vector3, to: CS.Tesvalk.Engine.Vector3, lifetimePercentage: number, ease: CS.Tesvalk.Engine.Tweens.Ease): CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Tweens.VirtualTweens.EasedValue(from, to, lifetimePercentage, curve) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Tweens.VirtualTweens.Equals(objA, objB) end
---@param from number
---@param to number
---@param duration number
---@param onVirtualUpdate fun(obj: number)
---@return CS.Tesvalk.Engine.Tweens.Tweener_Single
function CS.Tesvalk.Engine.Tweens.VirtualTweens.Float(from, to, duration, onVirtualUpdate) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Tweens.VirtualTweens.ReferenceEquals(objA, objB) end
---@param from CS.Tesvalk.Engine.Vector2
---@param to CS.Tesvalk.Engine.Vector2
---@param duration number
---@param onVirtualUpdate fun(obj: CS.Tesvalk.Engine.Vector2)
---@return CS.Tesvalk.Engine.Tweens.Tweener_Vector2
function CS.Tesvalk.Engine.Tweens.VirtualTweens.Vector2(from, to, duration, onVirtualUpdate) end
---@param from CS.Tesvalk.Engine.Vector3
---@param to CS.Tesvalk.Engine.Vector3
---@param duration number
---@param onVirtualUpdate fun(obj: CS.Tesvalk.Engine.Vector3)
---@return CS.Tesvalk.Engine.Tweens.Vector3Tweener
function CS.Tesvalk.Engine.Tweens.VirtualTweens.Vector3(from, to, duration, onVirtualUpdate) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.Tweens.VirtualTweens:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Tweens.VirtualTweens:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Tweens.VirtualTweens:GetType() end
---@return string
function CS.Tesvalk.Engine.Tweens.VirtualTweens:ToString() end
CS.Tesvalk.Engine.UI = {}

---@class CS.Tesvalk.Engine.UI.Button
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field colors CS.Tesvalk.Engine.UI.ColorBlock
---@field enabled boolean
---@field image CS.Tesvalk.Engine.UI.Image
---@field interactable boolean
---@field isActiveAndEnabled boolean
---@field name string
---@field onClick CS.Tesvalk.Engine.UI.UIEvent
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field targetGraphic CS.Tesvalk.Engine.UI.Graphic
---@field transform CS.Tesvalk.Engine.Transform
---@field transition integer
---@overload fun(): CS.Tesvalk.Engine.UI.Button
CS.Tesvalk.Engine.UI.Button = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.UI.Button.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.Button.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.Button.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.Button.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.Button.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.Button.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.Button:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.UI.Button, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.UI.Button:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.UI.Button:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.UI.Button:GetType() end
---@return boolean
function CS.Tesvalk.Engine.UI.Button:IsActive() end
---@return boolean
function CS.Tesvalk.Engine.UI.Button:IsInteractable() end
---@param eventData CS.Tesvalk.Engine.UI.BaseEventData
function CS.Tesvalk.Engine.UI.Button:OnDeselect(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.Button:OnPointerClick(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.Button:OnPointerDown(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.Button:OnPointerEnter(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.Button:OnPointerExit(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.Button:OnPointerUp(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.BaseEventData
function CS.Tesvalk.Engine.UI.Button:OnSelect(eventData) end
function CS.Tesvalk.Engine.UI.Button:Select() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.UI.Button, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.UI.Button:StartRoutine(routine) end
function CS.Tesvalk.Engine.UI.Button:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.UI.Button, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.UI.Button:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.UI.Button:ToString() end
---@return boolean
function CS.Tesvalk.Engine.UI.Button:isNull() end

---@class CS.Tesvalk.Engine.UI.Canvas
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field isRootCanvas boolean
---@field name string
---@field overrideSorting boolean
---@field pixelRect CS.Tesvalk.Engine.Rect
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field referencePixelsPerUnit number
---@field renderMode CS.Tesvalk.Engine.UI.RenderMode
---@field rootCanvas CS.Tesvalk.Engine.UI.Canvas
---@field scaleFactor number
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field sortingOrder integer
---@field targetTexture CS.Tesvalk.Engine.RenderTexture
---@field transform CS.Tesvalk.Engine.Transform
---@field worldCamera CS.Tesvalk.Engine.Camera
---@overload fun(): CS.Tesvalk.Engine.UI.Canvas
CS.Tesvalk.Engine.UI.Canvas = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.UI.Canvas.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.Canvas.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.Canvas.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.Canvas.Equals(objA, objB) end
---@param transform CS.Tesvalk.Engine.Transform
---@return CS.Tesvalk.Engine.UI.Canvas
function CS.Tesvalk.Engine.UI.Canvas.FindNearest(transform) end
function CS.Tesvalk.Engine.UI.Canvas.ForceUpdateCanvases() end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.Canvas.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.Canvas.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.Canvas:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.UI.Canvas, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.UI.Canvas:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.UI.Canvas:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.UI.Canvas:GetType() end
---@return boolean
function CS.Tesvalk.Engine.UI.Canvas:IsActive() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.UI.Canvas, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.UI.Canvas:StartRoutine(routine) end
function CS.Tesvalk.Engine.UI.Canvas:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.UI.Canvas, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.UI.Canvas:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.UI.Canvas:ToString() end
---@return boolean
function CS.Tesvalk.Engine.UI.Canvas:isNull() end

---@class CS.Tesvalk.Engine.UI.CanvasScaler
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field defaultSpriteDPI number
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field matchWidthOrHeight number
---@field name string
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field referencePixelsPerUnit number
---@field referenceResolution CS.Tesvalk.Engine.Vector2
---@field scaleFactor number
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field screenMatchMode integer
---@field transform CS.Tesvalk.Engine.Transform
---@field uiScaleMode integer
---@overload fun(): CS.Tesvalk.Engine.UI.CanvasScaler
CS.Tesvalk.Engine.UI.CanvasScaler = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.UI.CanvasScaler.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.CanvasScaler.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.CanvasScaler.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.CanvasScaler.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.CanvasScaler.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.CanvasScaler.ReferenceEquals(objA, objB) end
---@param screenWidth number
---@param screenHeight number
---@return number
function CS.Tesvalk.Engine.UI.CanvasScaler:ComputeScaleFactor(screenWidth, screenHeight) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.CanvasScaler:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.UI.CanvasScaler, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.UI.CanvasScaler:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.UI.CanvasScaler:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.UI.CanvasScaler:GetType() end
---@return boolean
function CS.Tesvalk.Engine.UI.CanvasScaler:IsActive() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.UI.CanvasScaler, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.UI.CanvasScaler:StartRoutine(routine) end
function CS.Tesvalk.Engine.UI.CanvasScaler:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.UI.CanvasScaler, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.UI.CanvasScaler:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.UI.CanvasScaler:ToString() end
---@return boolean
function CS.Tesvalk.Engine.UI.CanvasScaler:isNull() end

---@class CS.Tesvalk.Engine.UI.ColorBlock
---@field defaultColorBlock CS.Tesvalk.Engine.UI.ColorBlock
---@field colorMultiplier number
---@field disabledColor CS.Tesvalk.Engine.Color
---@field fadeDuration number
---@field highlightedColor CS.Tesvalk.Engine.Color
---@field normalColor CS.Tesvalk.Engine.Color
---@field pressedColor CS.Tesvalk.Engine.Color
---@field selectedColor CS.Tesvalk.Engine.Color
CS.Tesvalk.Engine.UI.ColorBlock = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.ColorBlock.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.ColorBlock.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.ColorBlock:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.UI.ColorBlock:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.UI.ColorBlock:GetType() end
---@return string
function CS.Tesvalk.Engine.UI.ColorBlock:ToString() end

---@class CS.Tesvalk.Engine.UI.ContentSizeFitter
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field enabled boolean
---@field horizontalFit CS.Tesvalk.Engine.UI.ContentSizeFitter.FitMode
---@field isActiveAndEnabled boolean
---@field name string
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field transform CS.Tesvalk.Engine.Transform
---@field verticalFit CS.Tesvalk.Engine.UI.ContentSizeFitter.FitMode
---@overload fun(): CS.Tesvalk.Engine.UI.ContentSizeFitter
CS.Tesvalk.Engine.UI.ContentSizeFitter = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.UI.ContentSizeFitter.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.ContentSizeFitter.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.ContentSizeFitter.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.ContentSizeFitter.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.ContentSizeFitter.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.ContentSizeFitter.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.ContentSizeFitter:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.UI.ContentSizeFitter, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.UI.ContentSizeFitter:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.UI.ContentSizeFitter:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.UI.ContentSizeFitter:GetType() end
---@return boolean
function CS.Tesvalk.Engine.UI.ContentSizeFitter:IsActive() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.UI.ContentSizeFitter, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.UI.ContentSizeFitter:StartRoutine(routine) end
function CS.Tesvalk.Engine.UI.ContentSizeFitter:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.UI.ContentSizeFitter, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.UI.ContentSizeFitter:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.UI.ContentSizeFitter:ToString() end
---@return boolean
function CS.Tesvalk.Engine.UI.ContentSizeFitter:isNull() end

---@class CS.Tesvalk.Engine.UI.ContentSizeFitter.FitMode
---@field Unconstrained CS.Tesvalk.Engine.UI.ContentSizeFitter.FitMode
---@field MinSize CS.Tesvalk.Engine.UI.ContentSizeFitter.FitMode
---@field PreferredSize CS.Tesvalk.Engine.UI.ContentSizeFitter.FitMode
---@field value integer
CS.Tesvalk.Engine.UI.ContentSizeFitter.FitMode = {}

---@class CS.Tesvalk.Engine.UI.Dropdown
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field captionImage CS.Tesvalk.Engine.UI.Image
---@field captionText CS.Tesvalk.Engine.UI.Text
---@field colors CS.Tesvalk.Engine.UI.ColorBlock
---@field enabled boolean
---@field image CS.Tesvalk.Engine.UI.Image
---@field interactable boolean
---@field isActiveAndEnabled boolean
---@field isExpanded boolean
---@field name string
---@field onValueChanged CS.Tesvalk.Engine.UI.UIEvent_Int32
---@field options CS.Tesvalk.Engine.UI.Dropdown.OptionData[]
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field targetGraphic CS.Tesvalk.Engine.UI.Graphic
---@field transform CS.Tesvalk.Engine.Transform
---@field transition integer
---@field value integer
---@overload fun(): CS.Tesvalk.Engine.UI.Dropdown
CS.Tesvalk.Engine.UI.Dropdown = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.UI.Dropdown.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.Dropdown.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.Dropdown.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.Dropdown.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.Dropdown.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.Dropdown.ReferenceEquals(objA, objB) end
---@param texts string[]
---@overload fun(self: CS.Tesvalk.Engine.UI.Dropdown, data: CS.Tesvalk.Engine.UI.Dropdown.OptionData[])
function CS.Tesvalk.Engine.UI.Dropdown:AddOptions(texts) end
function CS.Tesvalk.Engine.UI.Dropdown:ClearOptions() end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.Dropdown:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.UI.Dropdown, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.UI.Dropdown:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.UI.Dropdown:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.UI.Dropdown:GetType() end
function CS.Tesvalk.Engine.UI.Dropdown:Hide() end
---@return boolean
function CS.Tesvalk.Engine.UI.Dropdown:IsActive() end
---@return boolean
function CS.Tesvalk.Engine.UI.Dropdown:IsInteractable() end
---@param eventData CS.Tesvalk.Engine.UI.BaseEventData
function CS.Tesvalk.Engine.UI.Dropdown:OnDeselect(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.Dropdown:OnPointerClick(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.Dropdown:OnPointerDown(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.Dropdown:OnPointerEnter(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.Dropdown:OnPointerExit(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.Dropdown:OnPointerUp(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.BaseEventData
function CS.Tesvalk.Engine.UI.Dropdown:OnSelect(eventData) end
function CS.Tesvalk.Engine.UI.Dropdown:RefreshShownValue() end
function CS.Tesvalk.Engine.UI.Dropdown:Select() end
---@param input integer
function CS.Tesvalk.Engine.UI.Dropdown:SetValueWithoutNotify(input) end
function CS.Tesvalk.Engine.UI.Dropdown:Show() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.UI.Dropdown, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.UI.Dropdown:StartRoutine(routine) end
function CS.Tesvalk.Engine.UI.Dropdown:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.UI.Dropdown, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.UI.Dropdown:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.UI.Dropdown:ToString() end
---@return boolean
function CS.Tesvalk.Engine.UI.Dropdown:isNull() end

---@class CS.Tesvalk.Engine.UI.Dropdown.OptionData
---@field image CS.Tesvalk.Engine.Sprite
---@field text string
---@overload fun(): CS.Tesvalk.Engine.UI.Dropdown.OptionData
---@overload fun(text: string): CS.Tesvalk.Engine.UI.Dropdown.OptionData
---@overload fun(text: string, image: CS.Tesvalk.Engine.Sprite): CS.Tesvalk.Engine.UI.Dropdown.OptionData
CS.Tesvalk.Engine.UI.Dropdown.OptionData = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.Dropdown.OptionData.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.Dropdown.OptionData.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.Dropdown.OptionData:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.UI.Dropdown.OptionData:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.UI.Dropdown.OptionData:GetType() end
---@return string
function CS.Tesvalk.Engine.UI.Dropdown.OptionData:ToString() end

---@class CS.Tesvalk.Engine.UI.EventSystem
---@field current CS.Tesvalk.Engine.UI.EventSystem
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field currentSelectedObject CS.Tesvalk.Engine.SceneObject
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field multiClickTime number
---@field name string
---@field pixelDragThreshold integer
---@field pointerData CS.Tesvalk.Engine.UI.PointerEventData
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field transform CS.Tesvalk.Engine.Transform
---@field typedText string
---@overload fun(): CS.Tesvalk.Engine.UI.EventSystem
CS.Tesvalk.Engine.UI.EventSystem = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.UI.EventSystem.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.EventSystem.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.EventSystem.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.EventSystem.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.EventSystem.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.EventSystem.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.EventSystem:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.UI.EventSystem, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.UI.EventSystem:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.UI.EventSystem:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.UI.EventSystem:GetType() end
---@return boolean
function CS.Tesvalk.Engine.UI.EventSystem:IsActive() end
---@return boolean
function CS.Tesvalk.Engine.UI.EventSystem:IsPointerOverUIObject() end
---@param screenPoint CS.Tesvalk.Engine.Vector2
---@param results CS.Tesvalk.Engine.UI.RaycastResult[]
function CS.Tesvalk.Engine.UI.EventSystem:RaycastAll(screenPoint, results) end
---@param selected CS.Tesvalk.Engine.SceneObject
---@param eventData? CS.Tesvalk.Engine.UI.BaseEventData
function CS.Tesvalk.Engine.UI.EventSystem:SetSelectedObject(selected, eventData) end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.UI.EventSystem, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.UI.EventSystem:StartRoutine(routine) end
function CS.Tesvalk.Engine.UI.EventSystem:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.UI.EventSystem, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.UI.EventSystem:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.UI.EventSystem:ToString() end
---@return boolean
function CS.Tesvalk.Engine.UI.EventSystem:isNull() end

---@class CS.Tesvalk.Engine.UI.Graphic
---@field defaultGraphicMaterial CS.Tesvalk.Engine.Material
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field canvas CS.Tesvalk.Engine.UI.Canvas
---@field color CS.Tesvalk.Engine.Color
---@field defaultMaterial CS.Tesvalk.Engine.Material
---@field depth integer
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field layoutDirty boolean
---@field mainTexture CS.Tesvalk.Engine.Texture
---@field material CS.Tesvalk.Engine.Material
---@field materialDirty boolean
---@field materialForRendering CS.Tesvalk.Engine.Material
---@field materialInstance CS.Tesvalk.Engine.Material
---@field name string
---@field raycastTarget boolean
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field tintColor CS.Tesvalk.Engine.Color
---@field transform CS.Tesvalk.Engine.Transform
---@field verticesDirty boolean
CS.Tesvalk.Engine.UI.Graphic = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.UI.Graphic.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.Graphic.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.Graphic.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.Graphic.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.Graphic.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.Graphic.ReferenceEquals(objA, objB) end
---@param alpha number
---@param duration number
---@param ignoreTimeScale boolean
function CS.Tesvalk.Engine.UI.Graphic:CrossFadeAlpha(alpha, duration, ignoreTimeScale) end
---@param targetColor CS.Tesvalk.Engine.Color
---@param duration number
---@param ignoreTimeScale boolean
---@param useAlpha boolean
function CS.Tesvalk.Engine.UI.Graphic:CrossFadeColor(targetColor, duration, ignoreTimeScale, useAlpha) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.Graphic:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.UI.Graphic, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.UI.Graphic:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.UI.Graphic:GetHashCode() end
---@return CS.Tesvalk.Engine.Rect
function CS.Tesvalk.Engine.UI.Graphic:GetPixelAdjustedRect() end
---@return table
function CS.Tesvalk.Engine.UI.Graphic:GetType() end
---@return boolean
function CS.Tesvalk.Engine.UI.Graphic:IsActive() end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.UI.Graphic:PlayBlendableColor(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween[]
function CS.Tesvalk.Engine.UI.Graphic:PlayBlendableColorAll(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.UI.Graphic:PlayColor(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween[]
function CS.Tesvalk.Engine.UI.Graphic:PlayColorAll(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue number
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.UI.Graphic:PlayFade(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue number
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween[]
function CS.Tesvalk.Engine.UI.Graphic:PlayFadeAll(endValue, duration, delay, ease, loops, onComplete) end
---@param screenPoint CS.Tesvalk.Engine.Vector2
---@param eventCamera CS.Tesvalk.Engine.Component
---@return boolean
function CS.Tesvalk.Engine.UI.Graphic:Raycast(screenPoint, eventCamera) end
function CS.Tesvalk.Engine.UI.Graphic:Rebuild() end
function CS.Tesvalk.Engine.UI.Graphic:SetAllDirty() end
---@param value CS.Tesvalk.Engine.Color
---@param cantianChild boolean
function CS.Tesvalk.Engine.UI.Graphic:SetColor(value, cantianChild) end
function CS.Tesvalk.Engine.UI.Graphic:SetLayoutDirty() end
function CS.Tesvalk.Engine.UI.Graphic:SetMaterialDirty() end
function CS.Tesvalk.Engine.UI.Graphic:SetNativeSize() end
function CS.Tesvalk.Engine.UI.Graphic:SetVerticesDirty() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.UI.Graphic, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.UI.Graphic:StartRoutine(routine) end
function CS.Tesvalk.Engine.UI.Graphic:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.UI.Graphic, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.UI.Graphic:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.UI.Graphic:ToString() end
---@param endValue number
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Single
function CS.Tesvalk.Engine.UI.Graphic:TweenAlpha(endValue, duration) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Color
function CS.Tesvalk.Engine.UI.Graphic:TweenBlendableColor(endValue, duration) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Color
function CS.Tesvalk.Engine.UI.Graphic:TweenColor(endValue, duration) end
---@return boolean
function CS.Tesvalk.Engine.UI.Graphic:isNull() end

---@class CS.Tesvalk.Engine.UI.GraphicRaycaster
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field enabled boolean
---@field eventCamera CS.Tesvalk.Engine.Component
---@field ignoreReversedGraphics boolean
---@field isActiveAndEnabled boolean
---@field name string
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.Tesvalk.Engine.UI.GraphicRaycaster
CS.Tesvalk.Engine.UI.GraphicRaycaster = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.UI.GraphicRaycaster.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.GraphicRaycaster.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.GraphicRaycaster.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.GraphicRaycaster.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.GraphicRaycaster.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.GraphicRaycaster.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.GraphicRaycaster:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.UI.GraphicRaycaster, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.UI.GraphicRaycaster:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.UI.GraphicRaycaster:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.UI.GraphicRaycaster:GetType() end
---@return boolean
function CS.Tesvalk.Engine.UI.GraphicRaycaster:IsActive() end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
---@param resultAppendList CS.Tesvalk.Engine.UI.RaycastResult[]
function CS.Tesvalk.Engine.UI.GraphicRaycaster:Raycast(eventData, resultAppendList) end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.UI.GraphicRaycaster, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.UI.GraphicRaycaster:StartRoutine(routine) end
function CS.Tesvalk.Engine.UI.GraphicRaycaster:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.UI.GraphicRaycaster, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.UI.GraphicRaycaster:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.UI.GraphicRaycaster:ToString() end
---@return boolean
function CS.Tesvalk.Engine.UI.GraphicRaycaster:isNull() end

---@class CS.Tesvalk.Engine.UI.GraphicTweens
CS.Tesvalk.Engine.UI.GraphicTweens = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.GraphicTweens.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.GraphicTweens.ReferenceEquals(objA, objB) end
---@param target CS.Tesvalk.Engine.UI.Graphic
---@param endValue number
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Single
function CS.Tesvalk.Engine.UI.GraphicTweens.TweenAlpha(target, endValue, duration) end
---@param target CS.Tesvalk.Engine.RectTransform
---@param endValue CS.Tesvalk.Engine.Vector2
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Vector2
function CS.Tesvalk.Engine.UI.GraphicTweens.TweenAnchoredPosition(target, endValue, duration) end
---@param target CS.Tesvalk.Engine.UI.Graphic
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Color
function CS.Tesvalk.Engine.UI.GraphicTweens.TweenBlendableColor(target, endValue, duration) end
---@param target CS.Tesvalk.Engine.UI.Graphic
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Color
function CS.Tesvalk.Engine.UI.GraphicTweens.TweenColor(target, endValue, duration) end
---@param target CS.Tesvalk.Engine.Transform
---@param endValue CS.Tesvalk.Engine.Vector3
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Vector3Tweener
function CS.Tesvalk.Engine.UI.GraphicTweens.TweenLocalPosition(target, endValue, duration) end
---@param target CS.Tesvalk.Engine.Transform
---@param towards CS.Tesvalk.Engine.Vector3
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Quaternion
function CS.Tesvalk.Engine.UI.GraphicTweens.TweenLookAt(target, towards, duration) end
---@param target CS.Tesvalk.Engine.Transform
---@param endValue CS.Tesvalk.Engine.Vector3
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Vector3Tweener
function CS.Tesvalk.Engine.UI.GraphicTweens.TweenPosition(target, endValue, duration) end
---@param target CS.Tesvalk.Engine.Transform
---@param endValue number
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Vector3Tweener
---@overload fun(target: CS.Tesvalk.Engine.Transform, endValue: CS.Tesvalk.Engine.Vector3, duration: number): CS.Tesvalk.Engine.Tweens.Vector3Tweener
function CS.Tesvalk.Engine.UI.GraphicTweens.TweenScale(target, endValue, duration) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.GraphicTweens:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.UI.GraphicTweens:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.UI.GraphicTweens:GetType() end
---@return string
function CS.Tesvalk.Engine.UI.GraphicTweens:ToString() end

---@class CS.Tesvalk.Engine.UI.GridLayoutGroup
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field cellSize CS.Tesvalk.Engine.Vector2
---@field childAlignment CS.Tesvalk.Engine.UI.TextAnchor
---@field constraint integer
---@field constraintCount integer
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field name string
---@field padding CS.Tesvalk.Engine.UI.RectOffset
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field spacing CS.Tesvalk.Engine.Vector2
---@field startAxis integer
---@field startCorner integer
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.Tesvalk.Engine.UI.GridLayoutGroup
CS.Tesvalk.Engine.UI.GridLayoutGroup = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.UI.GridLayoutGroup.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.GridLayoutGroup.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.GridLayoutGroup.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.GridLayoutGroup.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.GridLayoutGroup.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.GridLayoutGroup.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.GridLayoutGroup:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.UI.GridLayoutGroup, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.UI.GridLayoutGroup:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.UI.GridLayoutGroup:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.UI.GridLayoutGroup:GetType() end
---@return boolean
function CS.Tesvalk.Engine.UI.GridLayoutGroup:IsActive() end
function CS.Tesvalk.Engine.UI.GridLayoutGroup:SetDirty() end
function CS.Tesvalk.Engine.UI.GridLayoutGroup:SetLayout() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.UI.GridLayoutGroup, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.UI.GridLayoutGroup:StartRoutine(routine) end
function CS.Tesvalk.Engine.UI.GridLayoutGroup:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.UI.GridLayoutGroup, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.UI.GridLayoutGroup:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.UI.GridLayoutGroup:ToString() end
---@return boolean
function CS.Tesvalk.Engine.UI.GridLayoutGroup:isNull() end

---@class CS.Tesvalk.Engine.UI.HorizontalLayoutGroup
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field childAlignment CS.Tesvalk.Engine.UI.TextAnchor
---@field childControlHeight boolean
---@field childControlWidth boolean
---@field childForceExpandHeight boolean
---@field childForceExpandWidth boolean
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field name string
---@field padding CS.Tesvalk.Engine.UI.RectOffset
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field spacing number
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.Tesvalk.Engine.UI.HorizontalLayoutGroup
CS.Tesvalk.Engine.UI.HorizontalLayoutGroup = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.UI.HorizontalLayoutGroup.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.HorizontalLayoutGroup.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.HorizontalLayoutGroup.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.HorizontalLayoutGroup.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.HorizontalLayoutGroup.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.HorizontalLayoutGroup.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.HorizontalLayoutGroup:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.UI.HorizontalLayoutGroup, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.UI.HorizontalLayoutGroup:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.UI.HorizontalLayoutGroup:GetHashCode() end
---@param axis integer
---@return number
function CS.Tesvalk.Engine.UI.HorizontalLayoutGroup:GetPreferredSize(axis) end
---@return table
function CS.Tesvalk.Engine.UI.HorizontalLayoutGroup:GetType() end
---@return boolean
function CS.Tesvalk.Engine.UI.HorizontalLayoutGroup:IsActive() end
function CS.Tesvalk.Engine.UI.HorizontalLayoutGroup:SetDirty() end
function CS.Tesvalk.Engine.UI.HorizontalLayoutGroup:SetLayout() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.UI.HorizontalLayoutGroup, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.UI.HorizontalLayoutGroup:StartRoutine(routine) end
function CS.Tesvalk.Engine.UI.HorizontalLayoutGroup:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.UI.HorizontalLayoutGroup, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.UI.HorizontalLayoutGroup:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.UI.HorizontalLayoutGroup:ToString() end
---@return boolean
function CS.Tesvalk.Engine.UI.HorizontalLayoutGroup:isNull() end

---@class CS.Tesvalk.Engine.UI.HorizontalOrVerticalLayoutGroup
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field childAlignment CS.Tesvalk.Engine.UI.TextAnchor
---@field childControlHeight boolean
---@field childControlWidth boolean
---@field childForceExpandHeight boolean
---@field childForceExpandWidth boolean
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field name string
---@field padding CS.Tesvalk.Engine.UI.RectOffset
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field spacing number
---@field transform CS.Tesvalk.Engine.Transform
CS.Tesvalk.Engine.UI.HorizontalOrVerticalLayoutGroup = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.UI.HorizontalOrVerticalLayoutGroup.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.HorizontalOrVerticalLayoutGroup.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.HorizontalOrVerticalLayoutGroup.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.HorizontalOrVerticalLayoutGroup.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.HorizontalOrVerticalLayoutGroup.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.HorizontalOrVerticalLayoutGroup.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.HorizontalOrVerticalLayoutGroup:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.UI.HorizontalOrVerticalLayoutGroup, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.UI.HorizontalOrVerticalLayoutGroup:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.UI.HorizontalOrVerticalLayoutGroup:GetHashCode() end
---@param axis integer
---@return number
function CS.Tesvalk.Engine.UI.HorizontalOrVerticalLayoutGroup:GetPreferredSize(axis) end
---@return table
function CS.Tesvalk.Engine.UI.HorizontalOrVerticalLayoutGroup:GetType() end
---@return boolean
function CS.Tesvalk.Engine.UI.HorizontalOrVerticalLayoutGroup:IsActive() end
function CS.Tesvalk.Engine.UI.HorizontalOrVerticalLayoutGroup:SetDirty() end
function CS.Tesvalk.Engine.UI.HorizontalOrVerticalLayoutGroup:SetLayout() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.UI.HorizontalOrVerticalLayoutGroup, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.UI.HorizontalOrVerticalLayoutGroup:StartRoutine(routine) end
function CS.Tesvalk.Engine.UI.HorizontalOrVerticalLayoutGroup:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.UI.HorizontalOrVerticalLayoutGroup, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.UI.HorizontalOrVerticalLayoutGroup:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.UI.HorizontalOrVerticalLayoutGroup:ToString() end
---@return boolean
function CS.Tesvalk.Engine.UI.HorizontalOrVerticalLayoutGroup:isNull() end

---@class CS.Tesvalk.Engine.UI.IUIRaycaster
---@field eventCamera CS.Tesvalk.Engine.Component
CS.Tesvalk.Engine.UI.IUIRaycaster = {}
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
---@param resultAppendList CS.Tesvalk.Engine.UI.RaycastResult[]
function CS.Tesvalk.Engine.UI.IUIRaycaster:Raycast(eventData, resultAppendList) end

---@class CS.Tesvalk.Engine.UI.Image
---@field defaultGraphicMaterial CS.Tesvalk.Engine.Material
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field canvas CS.Tesvalk.Engine.UI.Canvas
---@field color CS.Tesvalk.Engine.Color
---@field defaultMaterial CS.Tesvalk.Engine.Material
---@field depth integer
---@field enabled boolean
---@field fillCenter boolean
---@field hasBorder boolean
---@field isActiveAndEnabled boolean
---@field layoutDirty boolean
---@field mainTexture CS.Tesvalk.Engine.Texture
---@field material CS.Tesvalk.Engine.Material
---@field materialDirty boolean
---@field materialForRendering CS.Tesvalk.Engine.Material
---@field materialInstance CS.Tesvalk.Engine.Material
---@field name string
---@field overrideSprite CS.Tesvalk.Engine.Sprite
---@field pixelsPerUnit number
---@field pixelsPerUnitMultiplier number
---@field preserveAspect boolean
---@field raycastTarget boolean
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field sprite CS.Tesvalk.Engine.Sprite
---@field tintColor CS.Tesvalk.Engine.Color
---@field transform CS.Tesvalk.Engine.Transform
---@field type integer
---@field verticesDirty boolean
---@overload fun(): CS.Tesvalk.Engine.UI.Image
CS.Tesvalk.Engine.UI.Image = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.UI.Image.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.Image.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.Image.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.Image.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.Image.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.Image.ReferenceEquals(objA, objB) end
---@param alpha number
---@param duration number
---@param ignoreTimeScale boolean
function CS.Tesvalk.Engine.UI.Image:CrossFadeAlpha(alpha, duration, ignoreTimeScale) end
---@param targetColor CS.Tesvalk.Engine.Color
---@param duration number
---@param ignoreTimeScale boolean
---@param useAlpha boolean
function CS.Tesvalk.Engine.UI.Image:CrossFadeColor(targetColor, duration, ignoreTimeScale, useAlpha) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.Image:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.UI.Image, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.UI.Image:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.UI.Image:GetHashCode() end
---@return CS.Tesvalk.Engine.Rect
function CS.Tesvalk.Engine.UI.Image:GetPixelAdjustedRect() end
---@return table
function CS.Tesvalk.Engine.UI.Image:GetType() end
---@return boolean
function CS.Tesvalk.Engine.UI.Image:IsActive() end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.UI.Image:PlayBlendableColor(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween[]
function CS.Tesvalk.Engine.UI.Image:PlayBlendableColorAll(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.UI.Image:PlayColor(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween[]
function CS.Tesvalk.Engine.UI.Image:PlayColorAll(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue number
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.UI.Image:PlayFade(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue number
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween[]
function CS.Tesvalk.Engine.UI.Image:PlayFadeAll(endValue, duration, delay, ease, loops, onComplete) end
---@param screenPoint CS.Tesvalk.Engine.Vector2
---@param eventCamera CS.Tesvalk.Engine.Component
---@return boolean
function CS.Tesvalk.Engine.UI.Image:Raycast(screenPoint, eventCamera) end
function CS.Tesvalk.Engine.UI.Image:Rebuild() end
function CS.Tesvalk.Engine.UI.Image:SetAllDirty() end
---@param value CS.Tesvalk.Engine.Color
---@param cantianChild boolean
function CS.Tesvalk.Engine.UI.Image:SetColor(value, cantianChild) end
function CS.Tesvalk.Engine.UI.Image:SetLayoutDirty() end
function CS.Tesvalk.Engine.UI.Image:SetMaterialDirty() end
function CS.Tesvalk.Engine.UI.Image:SetNativeSize() end
function CS.Tesvalk.Engine.UI.Image:SetVerticesDirty() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.UI.Image, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.UI.Image:StartRoutine(routine) end
function CS.Tesvalk.Engine.UI.Image:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.UI.Image, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.UI.Image:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.UI.Image:ToString() end
---@param endValue number
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Single
function CS.Tesvalk.Engine.UI.Image:TweenAlpha(endValue, duration) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Color
function CS.Tesvalk.Engine.UI.Image:TweenBlendableColor(endValue, duration) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Color
function CS.Tesvalk.Engine.UI.Image:TweenColor(endValue, duration) end
---@return boolean
function CS.Tesvalk.Engine.UI.Image:isNull() end

---@class CS.Tesvalk.Engine.UI.InputField
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field characterLimit integer
---@field colors CS.Tesvalk.Engine.UI.ColorBlock
---@field enabled boolean
---@field image CS.Tesvalk.Engine.UI.Image
---@field interactable boolean
---@field isActiveAndEnabled boolean
---@field isFocused boolean
---@field name string
---@field onEndEdit CS.Tesvalk.Engine.UI.UIEvent_String
---@field onSubmit CS.Tesvalk.Engine.UI.UIEvent_String
---@field onValueChanged CS.Tesvalk.Engine.UI.UIEvent_String
---@field placeholder CS.Tesvalk.Engine.UI.Graphic
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field targetGraphic CS.Tesvalk.Engine.UI.Graphic
---@field text string
---@field textComponent CS.Tesvalk.Engine.UI.Text
---@field transform CS.Tesvalk.Engine.Transform
---@field transition integer
---@overload fun(): CS.Tesvalk.Engine.UI.InputField
CS.Tesvalk.Engine.UI.InputField = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.UI.InputField.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.InputField.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.InputField.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.InputField.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.InputField.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.InputField.ReferenceEquals(objA, objB) end
function CS.Tesvalk.Engine.UI.InputField:ActivateInputField() end
function CS.Tesvalk.Engine.UI.InputField:DeactivateInputField() end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.InputField:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.UI.InputField, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.UI.InputField:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.UI.InputField:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.UI.InputField:GetType() end
---@return boolean
function CS.Tesvalk.Engine.UI.InputField:IsActive() end
---@return boolean
function CS.Tesvalk.Engine.UI.InputField:IsInteractable() end
---@param eventData CS.Tesvalk.Engine.UI.BaseEventData
function CS.Tesvalk.Engine.UI.InputField:OnDeselect(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.InputField:OnPointerClick(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.InputField:OnPointerDown(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.InputField:OnPointerEnter(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.InputField:OnPointerExit(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.InputField:OnPointerUp(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.BaseEventData
function CS.Tesvalk.Engine.UI.InputField:OnSelect(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.BaseEventData
function CS.Tesvalk.Engine.UI.InputField:OnUpdateSelected(eventData) end
function CS.Tesvalk.Engine.UI.InputField:Select() end
---@param value string
function CS.Tesvalk.Engine.UI.InputField:SetTextWithoutNotify(value) end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.UI.InputField, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.UI.InputField:StartRoutine(routine) end
function CS.Tesvalk.Engine.UI.InputField:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.UI.InputField, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.UI.InputField:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.UI.InputField:ToString() end
---@return boolean
function CS.Tesvalk.Engine.UI.InputField:isNull() end

---@class CS.Tesvalk.Engine.UI.LayoutElement
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field enabled boolean
---@field ignoreLayout boolean
---@field isActiveAndEnabled boolean
---@field name string
---@field preferredHeight number
---@field preferredWidth number
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.Tesvalk.Engine.UI.LayoutElement
CS.Tesvalk.Engine.UI.LayoutElement = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.UI.LayoutElement.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.LayoutElement.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.LayoutElement.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.LayoutElement.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.LayoutElement.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.LayoutElement.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.LayoutElement:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.UI.LayoutElement, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.UI.LayoutElement:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.UI.LayoutElement:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.UI.LayoutElement:GetType() end
---@return boolean
function CS.Tesvalk.Engine.UI.LayoutElement:IsActive() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.UI.LayoutElement, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.UI.LayoutElement:StartRoutine(routine) end
function CS.Tesvalk.Engine.UI.LayoutElement:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.UI.LayoutElement, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.UI.LayoutElement:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.UI.LayoutElement:ToString() end
---@return boolean
function CS.Tesvalk.Engine.UI.LayoutElement:isNull() end

---@class CS.Tesvalk.Engine.UI.LayoutGroup
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field childAlignment CS.Tesvalk.Engine.UI.TextAnchor
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field name string
---@field padding CS.Tesvalk.Engine.UI.RectOffset
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field transform CS.Tesvalk.Engine.Transform
CS.Tesvalk.Engine.UI.LayoutGroup = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.UI.LayoutGroup.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.LayoutGroup.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.LayoutGroup.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.LayoutGroup.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.LayoutGroup.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.LayoutGroup.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.LayoutGroup:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.UI.LayoutGroup, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.UI.LayoutGroup:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.UI.LayoutGroup:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.UI.LayoutGroup:GetType() end
---@return boolean
function CS.Tesvalk.Engine.UI.LayoutGroup:IsActive() end
function CS.Tesvalk.Engine.UI.LayoutGroup:SetDirty() end
function CS.Tesvalk.Engine.UI.LayoutGroup:SetLayout() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.UI.LayoutGroup, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.UI.LayoutGroup:StartRoutine(routine) end
function CS.Tesvalk.Engine.UI.LayoutGroup:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.UI.LayoutGroup, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.UI.LayoutGroup:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.UI.LayoutGroup:ToString() end
---@return boolean
function CS.Tesvalk.Engine.UI.LayoutGroup:isNull() end

---@class CS.Tesvalk.Engine.UI.MeshEffect
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field name string
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field transform CS.Tesvalk.Engine.Transform
CS.Tesvalk.Engine.UI.MeshEffect = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.UI.MeshEffect.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.MeshEffect.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.MeshEffect.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.MeshEffect.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.MeshEffect.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.MeshEffect.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.MeshEffect:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.UI.MeshEffect, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.UI.MeshEffect:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.UI.MeshEffect:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.UI.MeshEffect:GetType() end
---@return boolean
function CS.Tesvalk.Engine.UI.MeshEffect:IsActive() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.UI.MeshEffect, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.UI.MeshEffect:StartRoutine(routine) end
function CS.Tesvalk.Engine.UI.MeshEffect:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.UI.MeshEffect, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.UI.MeshEffect:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.UI.MeshEffect:ToString() end
---@return boolean
function CS.Tesvalk.Engine.UI.MeshEffect:isNull() end

---@class CS.Tesvalk.Engine.UI.PageView
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field content CS.Tesvalk.Engine.RectTransform
---@field currentPage integer
---@field decelerationRate number
---@field elasticity number
---@field enabled boolean
---@field flickSpeed number
---@field horizontal boolean
---@field horizontalNormalizedPosition number
---@field horizontalScrollbar CS.Tesvalk.Engine.UI.Scrollbar
---@field inertia boolean
---@field isActiveAndEnabled boolean
---@field isDragging boolean
---@field movementType integer
---@field name string
---@field normalizedPosition CS.Tesvalk.Engine.Vector2
---@field onPageChanged CS.Tesvalk.Engine.UI.UIEvent_Int32
---@field onValueChanged CS.Tesvalk.Engine.UI.UIEvent_Vector2
---@field pageCount integer
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field scrollSensitivity number
---@field snapTime number
---@field spacing number
---@field transform CS.Tesvalk.Engine.Transform
---@field velocity CS.Tesvalk.Engine.Vector2
---@field vertical boolean
---@field verticalNormalizedPosition number
---@field verticalScrollbar CS.Tesvalk.Engine.UI.Scrollbar
---@field viewport CS.Tesvalk.Engine.RectTransform
---@overload fun(): CS.Tesvalk.Engine.UI.PageView
CS.Tesvalk.Engine.UI.PageView = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.UI.PageView.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.PageView.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.PageView.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.PageView.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.PageView.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.PageView.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.PageView:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.UI.PageView, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.UI.PageView:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.UI.PageView:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.UI.PageView:GetType() end
---@param page integer
---@param animate? boolean
function CS.Tesvalk.Engine.UI.PageView:GoToPage(page, animate) end
---@return boolean
function CS.Tesvalk.Engine.UI.PageView:IsActive() end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.PageView:OnBeginDrag(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.PageView:OnDrag(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.PageView:OnEndDrag(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.PageView:OnInitializePotentialDrag(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.PageView:OnScroll(eventData) end
---@param self table
---@param callback fun(arg1: table, arg2: integer)
function CS.Tesvalk.Engine.UI.PageView:SetPageCallback(self, callback) end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.UI.PageView, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.UI.PageView:StartRoutine(routine) end
function CS.Tesvalk.Engine.UI.PageView:StopAllRoutines() end
function CS.Tesvalk.Engine.UI.PageView:StopMovement() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.UI.PageView, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.UI.PageView:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.UI.PageView:ToString() end
---@return boolean
function CS.Tesvalk.Engine.UI.PageView:isNull() end

---@class CS.Tesvalk.Engine.UI.ParticleBurst
---@field count integer
---@field time number
---@overload fun(time: number, count: integer): CS.Tesvalk.Engine.UI.ParticleBurst
CS.Tesvalk.Engine.UI.ParticleBurst = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.ParticleBurst.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.ParticleBurst.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.ParticleBurst:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.UI.ParticleBurst:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.UI.ParticleBurst:GetType() end
---@return string
function CS.Tesvalk.Engine.UI.ParticleBurst:ToString() end

---@class CS.Tesvalk.Engine.UI.ParticleSimulationSpace
---@field Local CS.Tesvalk.Engine.UI.ParticleSimulationSpace
---@field World CS.Tesvalk.Engine.UI.ParticleSimulationSpace
---@field value integer
CS.Tesvalk.Engine.UI.ParticleSimulationSpace = {}

---@class CS.Tesvalk.Engine.UI.ParticleSystem
---@field MaxParticlesLimit integer
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field angularVelocity CS.Tesvalk.Engine.Vector2
---@field bursts CS.System.Collections.Generic.List_ParticleBurst
---@field colorOverLifetimeEnd CS.Tesvalk.Engine.Color
---@field colorOverLifetimeStart CS.Tesvalk.Engine.Color
---@field drag number
---@field duration number
---@field effectiveMaxParticles integer
---@field emissionRate number
---@field emitAngle number
---@field emitRadius number
---@field enabled boolean
---@field gravity CS.Tesvalk.Engine.Vector2
---@field isActiveAndEnabled boolean
---@field isPaused boolean
---@field isPlaying boolean
---@field loop boolean
---@field maxParticles integer
---@field name string
---@field particleCount integer
---@field particleRenderer CS.Tesvalk.Engine.UI.ParticleSystemRenderer
---@field playOnAwake boolean
---@field randomSeed integer
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field simulationSpace CS.Tesvalk.Engine.UI.ParticleSimulationSpace
---@field sizeOverLifetimeEnd number
---@field sizeOverLifetimeStart number
---@field spread number
---@field startColorMax CS.Tesvalk.Engine.Color
---@field startColorMin CS.Tesvalk.Engine.Color
---@field startLifetime CS.Tesvalk.Engine.Vector2
---@field startRotation CS.Tesvalk.Engine.Vector2
---@field startSize CS.Tesvalk.Engine.Vector2
---@field startSpeed CS.Tesvalk.Engine.Vector2
---@field time number
---@field transform CS.Tesvalk.Engine.Transform
---@field useAutoRandomSeed boolean
---@overload fun(): CS.Tesvalk.Engine.UI.ParticleSystem
CS.Tesvalk.Engine.UI.ParticleSystem = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.UI.ParticleSystem.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.ParticleSystem.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.ParticleSystem.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.ParticleSystem.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.ParticleSystem.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.ParticleSystem.ReferenceEquals(objA, objB) end
function CS.Tesvalk.Engine.UI.ParticleSystem:Clear() end
---@param count integer
function CS.Tesvalk.Engine.UI.ParticleSystem:Emit(count) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.ParticleSystem:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.UI.ParticleSystem, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.UI.ParticleSystem:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.UI.ParticleSystem:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.UI.ParticleSystem:GetType() end
---@return boolean
function CS.Tesvalk.Engine.UI.ParticleSystem:IsAlive() end
function CS.Tesvalk.Engine.UI.ParticleSystem:Pause() end
function CS.Tesvalk.Engine.UI.ParticleSystem:Play() end
---@param dt number
function CS.Tesvalk.Engine.UI.ParticleSystem:Simulate(dt) end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.UI.ParticleSystem, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.UI.ParticleSystem:StartRoutine(routine) end
---@param clear? boolean
function CS.Tesvalk.Engine.UI.ParticleSystem:Stop(clear) end
function CS.Tesvalk.Engine.UI.ParticleSystem:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.UI.ParticleSystem, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.UI.ParticleSystem:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.UI.ParticleSystem:ToString() end
---@return boolean
function CS.Tesvalk.Engine.UI.ParticleSystem:isNull() end

---@class CS.Tesvalk.Engine.UI.ParticleSystemRenderer
---@field ClipRectProperty string
---@field UseClipRectProperty string
---@field defaultGraphicMaterial CS.Tesvalk.Engine.Material
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field canvas CS.Tesvalk.Engine.UI.Canvas
---@field color CS.Tesvalk.Engine.Color
---@field defaultMaterial CS.Tesvalk.Engine.Material
---@field depth integer
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field layoutDirty boolean
---@field mainTexture CS.Tesvalk.Engine.Texture
---@field material CS.Tesvalk.Engine.Material
---@field materialDirty boolean
---@field materialForRendering CS.Tesvalk.Engine.Material
---@field materialInstance CS.Tesvalk.Engine.Material
---@field name string
---@field raycastTarget boolean
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field sheetAnimate boolean
---@field sheetTileCount integer
---@field sheetTilesX integer
---@field sheetTilesY integer
---@field sprite CS.Tesvalk.Engine.Sprite
---@field texture CS.Tesvalk.Engine.Texture2D
---@field tintColor CS.Tesvalk.Engine.Color
---@field transform CS.Tesvalk.Engine.Transform
---@field verticesDirty boolean
---@overload fun(): CS.Tesvalk.Engine.UI.ParticleSystemRenderer
CS.Tesvalk.Engine.UI.ParticleSystemRenderer = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer.ReferenceEquals(objA, objB) end
---@param alpha number
---@param duration number
---@param ignoreTimeScale boolean
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer:CrossFadeAlpha(alpha, duration, ignoreTimeScale) end
---@param targetColor CS.Tesvalk.Engine.Color
---@param duration number
---@param ignoreTimeScale boolean
---@param useAlpha boolean
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer:CrossFadeColor(targetColor, duration, ignoreTimeScale, useAlpha) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.UI.ParticleSystemRenderer, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer:GetHashCode() end
---@return CS.Tesvalk.Engine.Rect
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer:GetPixelAdjustedRect() end
---@return table
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer:GetType() end
---@return boolean
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer:IsActive() end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer:PlayBlendableColor(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween[]
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer:PlayBlendableColorAll(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer:PlayColor(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween[]
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer:PlayColorAll(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue number
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer:PlayFade(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue number
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween[]
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer:PlayFadeAll(endValue, duration, delay, ease, loops, onComplete) end
---@param screenPoint CS.Tesvalk.Engine.Vector2
---@param eventCamera CS.Tesvalk.Engine.Component
---@return boolean
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer:Raycast(screenPoint, eventCamera) end
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer:Rebuild() end
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer:SetAllDirty() end
---@param value CS.Tesvalk.Engine.Color
---@param cantianChild boolean
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer:SetColor(value, cantianChild) end
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer:SetLayoutDirty() end
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer:SetMaterialDirty() end
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer:SetNativeSize() end
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer:SetVerticesDirty() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.UI.ParticleSystemRenderer, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer:StartRoutine(routine) end
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.UI.ParticleSystemRenderer, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer:ToString() end
---@param worldClip CS.Tesvalk.Engine.Rect
---@return boolean
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer:TryGetClip(worldClip) end
---@param endValue number
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Single
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer:TweenAlpha(endValue, duration) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Color
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer:TweenBlendableColor(endValue, duration) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Color
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer:TweenColor(endValue, duration) end
---@return boolean
function CS.Tesvalk.Engine.UI.ParticleSystemRenderer:isNull() end

---@class CS.Tesvalk.Engine.UI.PointerEventData
---@field button integer
---@field clickCount integer
---@field clickTime number
---@field delta CS.Tesvalk.Engine.Vector2
---@field dragging boolean
---@field eligibleForClick boolean
---@field eventSystem CS.Tesvalk.Engine.UI.EventSystem
---@field hovered CS.Tesvalk.Engine.SceneObject[]
---@field pointerCurrentRaycast CS.Tesvalk.Engine.UI.RaycastResult
---@field pointerDrag CS.Tesvalk.Engine.SceneObject
---@field pointerEnter CS.Tesvalk.Engine.SceneObject
---@field pointerId integer
---@field pointerPress CS.Tesvalk.Engine.SceneObject
---@field pointerPressRaycast CS.Tesvalk.Engine.UI.RaycastResult
---@field position CS.Tesvalk.Engine.Vector2
---@field pressPosition CS.Tesvalk.Engine.Vector2
---@field rawPointerPress CS.Tesvalk.Engine.SceneObject
---@field scrollDelta CS.Tesvalk.Engine.Vector2
---@field selectedObject CS.Tesvalk.Engine.SceneObject
---@field useDragThreshold boolean
---@field used boolean
---@overload fun(eventSystem: CS.Tesvalk.Engine.UI.EventSystem): CS.Tesvalk.Engine.UI.PointerEventData
CS.Tesvalk.Engine.UI.PointerEventData = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.PointerEventData.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.PointerEventData.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.PointerEventData:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.UI.PointerEventData:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.UI.PointerEventData:GetType() end
---@return boolean
function CS.Tesvalk.Engine.UI.PointerEventData:IsPointerMoving() end
---@return boolean
function CS.Tesvalk.Engine.UI.PointerEventData:IsScrolling() end
function CS.Tesvalk.Engine.UI.PointerEventData:Reset() end
---@return string
function CS.Tesvalk.Engine.UI.PointerEventData:ToString() end
function CS.Tesvalk.Engine.UI.PointerEventData:Use() end

---@class CS.Tesvalk.Engine.UI.RawImage
---@field defaultGraphicMaterial CS.Tesvalk.Engine.Material
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field canvas CS.Tesvalk.Engine.UI.Canvas
---@field color CS.Tesvalk.Engine.Color
---@field defaultMaterial CS.Tesvalk.Engine.Material
---@field depth integer
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field layoutDirty boolean
---@field mainTexture CS.Tesvalk.Engine.Texture
---@field material CS.Tesvalk.Engine.Material
---@field materialDirty boolean
---@field materialForRendering CS.Tesvalk.Engine.Material
---@field materialInstance CS.Tesvalk.Engine.Material
---@field name string
---@field raycastTarget boolean
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field texture CS.Tesvalk.Engine.Texture
---@field tintColor CS.Tesvalk.Engine.Color
---@field transform CS.Tesvalk.Engine.Transform
---@field uvRect CS.Tesvalk.Engine.Rect
---@field verticesDirty boolean
---@overload fun(): CS.Tesvalk.Engine.UI.RawImage
CS.Tesvalk.Engine.UI.RawImage = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.UI.RawImage.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.RawImage.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.RawImage.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.RawImage.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.RawImage.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.RawImage.ReferenceEquals(objA, objB) end
---@param alpha number
---@param duration number
---@param ignoreTimeScale boolean
function CS.Tesvalk.Engine.UI.RawImage:CrossFadeAlpha(alpha, duration, ignoreTimeScale) end
---@param targetColor CS.Tesvalk.Engine.Color
---@param duration number
---@param ignoreTimeScale boolean
---@param useAlpha boolean
function CS.Tesvalk.Engine.UI.RawImage:CrossFadeColor(targetColor, duration, ignoreTimeScale, useAlpha) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.RawImage:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.UI.RawImage, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.UI.RawImage:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.UI.RawImage:GetHashCode() end
---@return CS.Tesvalk.Engine.Rect
function CS.Tesvalk.Engine.UI.RawImage:GetPixelAdjustedRect() end
---@return table
function CS.Tesvalk.Engine.UI.RawImage:GetType() end
---@return boolean
function CS.Tesvalk.Engine.UI.RawImage:IsActive() end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.UI.RawImage:PlayBlendableColor(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween[]
function CS.Tesvalk.Engine.UI.RawImage:PlayBlendableColorAll(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.UI.RawImage:PlayColor(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween[]
function CS.Tesvalk.Engine.UI.RawImage:PlayColorAll(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue number
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.UI.RawImage:PlayFade(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue number
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween[]
function CS.Tesvalk.Engine.UI.RawImage:PlayFadeAll(endValue, duration, delay, ease, loops, onComplete) end
---@param screenPoint CS.Tesvalk.Engine.Vector2
---@param eventCamera CS.Tesvalk.Engine.Component
---@return boolean
function CS.Tesvalk.Engine.UI.RawImage:Raycast(screenPoint, eventCamera) end
function CS.Tesvalk.Engine.UI.RawImage:Rebuild() end
function CS.Tesvalk.Engine.UI.RawImage:SetAllDirty() end
---@param value CS.Tesvalk.Engine.Color
---@param cantianChild boolean
function CS.Tesvalk.Engine.UI.RawImage:SetColor(value, cantianChild) end
function CS.Tesvalk.Engine.UI.RawImage:SetLayoutDirty() end
function CS.Tesvalk.Engine.UI.RawImage:SetMaterialDirty() end
function CS.Tesvalk.Engine.UI.RawImage:SetNativeSize() end
function CS.Tesvalk.Engine.UI.RawImage:SetVerticesDirty() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.UI.RawImage, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.UI.RawImage:StartRoutine(routine) end
function CS.Tesvalk.Engine.UI.RawImage:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.UI.RawImage, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.UI.RawImage:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.UI.RawImage:ToString() end
---@param endValue number
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Single
function CS.Tesvalk.Engine.UI.RawImage:TweenAlpha(endValue, duration) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Color
function CS.Tesvalk.Engine.UI.RawImage:TweenBlendableColor(endValue, duration) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Color
function CS.Tesvalk.Engine.UI.RawImage:TweenColor(endValue, duration) end
---@return boolean
function CS.Tesvalk.Engine.UI.RawImage:isNull() end

---@class CS.Tesvalk.Engine.UI.RaycastResult
---@field graphic CS.Tesvalk.Engine.UI.Graphic
---@field index integer
---@field isValid boolean
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field screenPosition CS.Tesvalk.Engine.Vector2
CS.Tesvalk.Engine.UI.RaycastResult = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.RaycastResult.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.RaycastResult.ReferenceEquals(objA, objB) end
function CS.Tesvalk.Engine.UI.RaycastResult:Clear() end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.RaycastResult:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.UI.RaycastResult:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.UI.RaycastResult:GetType() end
---@return string
function CS.Tesvalk.Engine.UI.RaycastResult:ToString() end

---@class CS.Tesvalk.Engine.UI.RectOffset
---@field bottom integer
---@field horizontal integer
---@field left integer
---@field right integer
---@field top integer
---@field vertical integer
---@overload fun(): CS.Tesvalk.Engine.UI.RectOffset
---@overload fun(left: integer, right: integer, top: integer, bottom: integer): CS.Tesvalk.Engine.UI.RectOffset
CS.Tesvalk.Engine.UI.RectOffset = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.RectOffset.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.RectOffset.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.RectOffset:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.UI.RectOffset:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.UI.RectOffset:GetType() end
---@return string
function CS.Tesvalk.Engine.UI.RectOffset:ToString() end

---@class CS.Tesvalk.Engine.UI.RenderMode
---@field ScreenSpaceOverlay CS.Tesvalk.Engine.UI.RenderMode
---@field ScreenSpaceCamera CS.Tesvalk.Engine.UI.RenderMode
---@field WorldSpace CS.Tesvalk.Engine.UI.RenderMode
---@field value integer
CS.Tesvalk.Engine.UI.RenderMode = {}

---@class CS.Tesvalk.Engine.UI.ScrollView
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field content CS.Tesvalk.Engine.RectTransform
---@field decelerationRate number
---@field elasticity number
---@field enabled boolean
---@field horizontal boolean
---@field horizontalNormalizedPosition number
---@field horizontalScrollbar CS.Tesvalk.Engine.UI.Scrollbar
---@field inertia boolean
---@field isActiveAndEnabled boolean
---@field isDragging boolean
---@field movementType integer
---@field name string
---@field normalizedPosition CS.Tesvalk.Engine.Vector2
---@field onValueChanged CS.Tesvalk.Engine.UI.UIEvent_Vector2
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field scrollSensitivity number
---@field transform CS.Tesvalk.Engine.Transform
---@field velocity CS.Tesvalk.Engine.Vector2
---@field vertical boolean
---@field verticalNormalizedPosition number
---@field verticalScrollbar CS.Tesvalk.Engine.UI.Scrollbar
---@field viewport CS.Tesvalk.Engine.RectTransform
---@overload fun(): CS.Tesvalk.Engine.UI.ScrollView
CS.Tesvalk.Engine.UI.ScrollView = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.UI.ScrollView.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.ScrollView.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.ScrollView.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.ScrollView.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.ScrollView.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.ScrollView.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.ScrollView:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.UI.ScrollView, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.UI.ScrollView:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.UI.ScrollView:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.UI.ScrollView:GetType() end
---@return boolean
function CS.Tesvalk.Engine.UI.ScrollView:IsActive() end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.ScrollView:OnBeginDrag(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.ScrollView:OnDrag(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.ScrollView:OnEndDrag(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.ScrollView:OnInitializePotentialDrag(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.ScrollView:OnScroll(eventData) end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.UI.ScrollView, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.UI.ScrollView:StartRoutine(routine) end
function CS.Tesvalk.Engine.UI.ScrollView:StopAllRoutines() end
function CS.Tesvalk.Engine.UI.ScrollView:StopMovement() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.UI.ScrollView, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.UI.ScrollView:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.UI.ScrollView:ToString() end
---@return boolean
function CS.Tesvalk.Engine.UI.ScrollView:isNull() end

---@class CS.Tesvalk.Engine.UI.Scrollbar
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field colors CS.Tesvalk.Engine.UI.ColorBlock
---@field direction integer
---@field enabled boolean
---@field handleRect CS.Tesvalk.Engine.RectTransform
---@field image CS.Tesvalk.Engine.UI.Image
---@field interactable boolean
---@field isActiveAndEnabled boolean
---@field name string
---@field numberOfSteps integer
---@field onValueChanged CS.Tesvalk.Engine.UI.UIEvent_Single
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field size number
---@field targetGraphic CS.Tesvalk.Engine.UI.Graphic
---@field transform CS.Tesvalk.Engine.Transform
---@field transition integer
---@field value number
---@overload fun(): CS.Tesvalk.Engine.UI.Scrollbar
CS.Tesvalk.Engine.UI.Scrollbar = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.UI.Scrollbar.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.Scrollbar.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.Scrollbar.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.Scrollbar.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.Scrollbar.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.Scrollbar.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.Scrollbar:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.UI.Scrollbar, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.UI.Scrollbar:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.UI.Scrollbar:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.UI.Scrollbar:GetType() end
---@return boolean
function CS.Tesvalk.Engine.UI.Scrollbar:IsActive() end
---@return boolean
function CS.Tesvalk.Engine.UI.Scrollbar:IsInteractable() end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.Scrollbar:OnBeginDrag(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.BaseEventData
function CS.Tesvalk.Engine.UI.Scrollbar:OnDeselect(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.Scrollbar:OnDrag(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.Scrollbar:OnInitializePotentialDrag(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.Scrollbar:OnPointerDown(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.Scrollbar:OnPointerEnter(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.Scrollbar:OnPointerExit(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.Scrollbar:OnPointerUp(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.BaseEventData
function CS.Tesvalk.Engine.UI.Scrollbar:OnSelect(eventData) end
function CS.Tesvalk.Engine.UI.Scrollbar:Select() end
---@param input number
function CS.Tesvalk.Engine.UI.Scrollbar:SetValueWithoutNotify(input) end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.UI.Scrollbar, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.UI.Scrollbar:StartRoutine(routine) end
function CS.Tesvalk.Engine.UI.Scrollbar:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.UI.Scrollbar, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.UI.Scrollbar:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.UI.Scrollbar:ToString() end
---@return boolean
function CS.Tesvalk.Engine.UI.Scrollbar:isNull() end

---@class CS.Tesvalk.Engine.UI.Selectable
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field colors CS.Tesvalk.Engine.UI.ColorBlock
---@field enabled boolean
---@field image CS.Tesvalk.Engine.UI.Image
---@field interactable boolean
---@field isActiveAndEnabled boolean
---@field name string
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field targetGraphic CS.Tesvalk.Engine.UI.Graphic
---@field transform CS.Tesvalk.Engine.Transform
---@field transition integer
---@overload fun(): CS.Tesvalk.Engine.UI.Selectable
CS.Tesvalk.Engine.UI.Selectable = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.UI.Selectable.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.Selectable.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.Selectable.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.Selectable.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.Selectable.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.Selectable.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.Selectable:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.UI.Selectable, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.UI.Selectable:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.UI.Selectable:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.UI.Selectable:GetType() end
---@return boolean
function CS.Tesvalk.Engine.UI.Selectable:IsActive() end
---@return boolean
function CS.Tesvalk.Engine.UI.Selectable:IsInteractable() end
---@param eventData CS.Tesvalk.Engine.UI.BaseEventData
function CS.Tesvalk.Engine.UI.Selectable:OnDeselect(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.Selectable:OnPointerDown(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.Selectable:OnPointerEnter(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.Selectable:OnPointerExit(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.Selectable:OnPointerUp(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.BaseEventData
function CS.Tesvalk.Engine.UI.Selectable:OnSelect(eventData) end
function CS.Tesvalk.Engine.UI.Selectable:Select() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.UI.Selectable, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.UI.Selectable:StartRoutine(routine) end
function CS.Tesvalk.Engine.UI.Selectable:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.UI.Selectable, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.UI.Selectable:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.UI.Selectable:ToString() end
---@return boolean
function CS.Tesvalk.Engine.UI.Selectable:isNull() end

---@class CS.Tesvalk.Engine.UI.Slider
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field colors CS.Tesvalk.Engine.UI.ColorBlock
---@field direction integer
---@field enabled boolean
---@field fillRect CS.Tesvalk.Engine.RectTransform
---@field handleRect CS.Tesvalk.Engine.RectTransform
---@field image CS.Tesvalk.Engine.UI.Image
---@field interactable boolean
---@field isActiveAndEnabled boolean
---@field maxValue number
---@field minValue number
---@field name string
---@field normalizedValue number
---@field onValueChanged CS.Tesvalk.Engine.UI.UIEvent_Single
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field targetGraphic CS.Tesvalk.Engine.UI.Graphic
---@field transform CS.Tesvalk.Engine.Transform
---@field transition integer
---@field value number
---@field wholeNumbers boolean
---@overload fun(): CS.Tesvalk.Engine.UI.Slider
CS.Tesvalk.Engine.UI.Slider = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.UI.Slider.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.Slider.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.Slider.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.Slider.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.Slider.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.Slider.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.Slider:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.UI.Slider, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.UI.Slider:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.UI.Slider:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.UI.Slider:GetType() end
---@return boolean
function CS.Tesvalk.Engine.UI.Slider:IsActive() end
---@return boolean
function CS.Tesvalk.Engine.UI.Slider:IsInteractable() end
---@param eventData CS.Tesvalk.Engine.UI.BaseEventData
function CS.Tesvalk.Engine.UI.Slider:OnDeselect(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.Slider:OnDrag(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.Slider:OnInitializePotentialDrag(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.Slider:OnPointerDown(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.Slider:OnPointerEnter(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.Slider:OnPointerExit(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.Slider:OnPointerUp(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.BaseEventData
function CS.Tesvalk.Engine.UI.Slider:OnSelect(eventData) end
function CS.Tesvalk.Engine.UI.Slider:Select() end
---@param input number
function CS.Tesvalk.Engine.UI.Slider:SetValueWithoutNotify(input) end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.UI.Slider, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.UI.Slider:StartRoutine(routine) end
function CS.Tesvalk.Engine.UI.Slider:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.UI.Slider, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.UI.Slider:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.UI.Slider:ToString() end
---@return boolean
function CS.Tesvalk.Engine.UI.Slider:isNull() end

---@class CS.Tesvalk.Engine.UI.Text
---@field InlineBoxCharacter integer
---@field defaultGraphicMaterial CS.Tesvalk.Engine.Material
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field alignment CS.Tesvalk.Engine.UI.TextAnchor
---@field canvas CS.Tesvalk.Engine.UI.Canvas
---@field color CS.Tesvalk.Engine.Color
---@field defaultMaterial CS.Tesvalk.Engine.Material
---@field depth integer
---@field enabled boolean
---@field font CS.Tesvalk.Engine.Font
---@field fontFace CS.Tesvalk.Engine.FontFace
---@field fontSize integer
---@field horizontalOverflow integer
---@field isActiveAndEnabled boolean
---@field layoutDirty boolean
---@field lineSpacing number
---@field mainTexture CS.Tesvalk.Engine.Texture
---@field material CS.Tesvalk.Engine.Material
---@field materialDirty boolean
---@field materialForRendering CS.Tesvalk.Engine.Material
---@field materialInstance CS.Tesvalk.Engine.Material
---@field name string
---@field preferredWidth number
---@field raycastTarget boolean
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field text string
---@field tintColor CS.Tesvalk.Engine.Color
---@field transform CS.Tesvalk.Engine.Transform
---@field verticalOverflow integer
---@field verticesDirty boolean
---@overload fun(): CS.Tesvalk.Engine.UI.Text
CS.Tesvalk.Engine.UI.Text = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.UI.Text.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.Text.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.Text.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.Text.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.Text.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.Text.ReferenceEquals(objA, objB) end
---@param alpha number
---@param duration number
---@param ignoreTimeScale boolean
function CS.Tesvalk.Engine.UI.Text:CrossFadeAlpha(alpha, duration, ignoreTimeScale) end
---@param targetColor CS.Tesvalk.Engine.Color
---@param duration number
---@param ignoreTimeScale boolean
---@param useAlpha boolean
function CS.Tesvalk.Engine.UI.Text:CrossFadeColor(targetColor, duration, ignoreTimeScale, useAlpha) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.Text:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.UI.Text, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.UI.Text:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.UI.Text:GetHashCode() end
---@return CS.Tesvalk.Engine.Rect
function CS.Tesvalk.Engine.UI.Text:GetPixelAdjustedRect() end
---@return table
function CS.Tesvalk.Engine.UI.Text:GetType() end
---@return boolean
function CS.Tesvalk.Engine.UI.Text:IsActive() end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.UI.Text:PlayBlendableColor(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween[]
function CS.Tesvalk.Engine.UI.Text:PlayBlendableColorAll(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.UI.Text:PlayColor(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween[]
function CS.Tesvalk.Engine.UI.Text:PlayColorAll(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue number
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Tesvalk.Engine.UI.Text:PlayFade(endValue, duration, delay, ease, loops, onComplete) end
---@param endValue number
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween[]
function CS.Tesvalk.Engine.UI.Text:PlayFadeAll(endValue, duration, delay, ease, loops, onComplete) end
---@param screenPoint CS.Tesvalk.Engine.Vector2
---@param eventCamera CS.Tesvalk.Engine.Component
---@return boolean
function CS.Tesvalk.Engine.UI.Text:Raycast(screenPoint, eventCamera) end
function CS.Tesvalk.Engine.UI.Text:Rebuild() end
function CS.Tesvalk.Engine.UI.Text:SetAllDirty() end
---@param value CS.Tesvalk.Engine.Color
---@param cantianChild boolean
function CS.Tesvalk.Engine.UI.Text:SetColor(value, cantianChild) end
function CS.Tesvalk.Engine.UI.Text:SetLayoutDirty() end
function CS.Tesvalk.Engine.UI.Text:SetMaterialDirty() end
function CS.Tesvalk.Engine.UI.Text:SetNativeSize() end
function CS.Tesvalk.Engine.UI.Text:SetVerticesDirty() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.UI.Text, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.UI.Text:StartRoutine(routine) end
function CS.Tesvalk.Engine.UI.Text:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.UI.Text, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.UI.Text:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.UI.Text:ToString() end
---@param endValue number
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Single
function CS.Tesvalk.Engine.UI.Text:TweenAlpha(endValue, duration) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Color
function CS.Tesvalk.Engine.UI.Text:TweenBlendableColor(endValue, duration) end
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@return CS.Tesvalk.Engine.Tweens.Tweener_Color
function CS.Tesvalk.Engine.UI.Text:TweenColor(endValue, duration) end
---@param endValue string
---@param duration number
---@param scrambleMode? CS.Tesvalk.Engine.Tweens.ScrambleMode
---@param scrambleChars? string
---@return CS.Tesvalk.Engine.Tweens.Tweener
function CS.Tesvalk.Engine.UI.Text:TweenText(endValue, duration, scrambleMode, scrambleChars) end
---@return boolean
function CS.Tesvalk.Engine.UI.Text:isNull() end

---@class CS.Tesvalk.Engine.UI.TextAnchor
---@field UpperLeft CS.Tesvalk.Engine.UI.TextAnchor
---@field UpperCenter CS.Tesvalk.Engine.UI.TextAnchor
---@field UpperRight CS.Tesvalk.Engine.UI.TextAnchor
---@field MiddleLeft CS.Tesvalk.Engine.UI.TextAnchor
---@field MiddleCenter CS.Tesvalk.Engine.UI.TextAnchor
---@field MiddleRight CS.Tesvalk.Engine.UI.TextAnchor
---@field LowerLeft CS.Tesvalk.Engine.UI.TextAnchor
---@field LowerCenter CS.Tesvalk.Engine.UI.TextAnchor
---@field LowerRight CS.Tesvalk.Engine.UI.TextAnchor
---@field value integer
CS.Tesvalk.Engine.UI.TextAnchor = {}

---@class CS.Tesvalk.Engine.UI.Toggle
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field colors CS.Tesvalk.Engine.UI.ColorBlock
---@field enabled boolean
---@field graphic CS.Tesvalk.Engine.UI.Graphic
---@field group CS.Tesvalk.Engine.UI.ToggleGroup
---@field image CS.Tesvalk.Engine.UI.Image
---@field interactable boolean
---@field isActiveAndEnabled boolean
---@field isOn boolean
---@field name string
---@field onValueChanged CS.Tesvalk.Engine.UI.UIEvent_Boolean
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field targetGraphic CS.Tesvalk.Engine.UI.Graphic
---@field toggleTransition integer
---@field transform CS.Tesvalk.Engine.Transform
---@field transition integer
---@overload fun(): CS.Tesvalk.Engine.UI.Toggle
CS.Tesvalk.Engine.UI.Toggle = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.UI.Toggle.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.Toggle.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.Toggle.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.Toggle.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.Toggle.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.Toggle.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.Toggle:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.UI.Toggle, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.UI.Toggle:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.UI.Toggle:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.UI.Toggle:GetType() end
---@return boolean
function CS.Tesvalk.Engine.UI.Toggle:IsActive() end
---@return boolean
function CS.Tesvalk.Engine.UI.Toggle:IsInteractable() end
---@param eventData CS.Tesvalk.Engine.UI.BaseEventData
function CS.Tesvalk.Engine.UI.Toggle:OnDeselect(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.Toggle:OnPointerClick(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.Toggle:OnPointerDown(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.Toggle:OnPointerEnter(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.Toggle:OnPointerExit(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Tesvalk.Engine.UI.Toggle:OnPointerUp(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.BaseEventData
function CS.Tesvalk.Engine.UI.Toggle:OnSelect(eventData) end
function CS.Tesvalk.Engine.UI.Toggle:Select() end
---@param value boolean
function CS.Tesvalk.Engine.UI.Toggle:SetIsOnWithoutNotify(value) end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.UI.Toggle, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.UI.Toggle:StartRoutine(routine) end
function CS.Tesvalk.Engine.UI.Toggle:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.UI.Toggle, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.UI.Toggle:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.UI.Toggle:ToString() end
---@return boolean
function CS.Tesvalk.Engine.UI.Toggle:isNull() end

---@class CS.Tesvalk.Engine.UI.ToggleGroup
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field allowSwitchOff boolean
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field name string
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field toggles CS.Tesvalk.Engine.UI.Toggle[]
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.Tesvalk.Engine.UI.ToggleGroup
CS.Tesvalk.Engine.UI.ToggleGroup = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.UI.ToggleGroup.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.ToggleGroup.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.ToggleGroup.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.ToggleGroup.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.ToggleGroup.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.ToggleGroup.ReferenceEquals(objA, objB) end
---@return CS.Tesvalk.Engine.UI.Toggle[]
function CS.Tesvalk.Engine.UI.ToggleGroup:ActiveToggles() end
---@return boolean
function CS.Tesvalk.Engine.UI.ToggleGroup:AnyTogglesOn() end
function CS.Tesvalk.Engine.UI.ToggleGroup:EnsureValidState() end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.ToggleGroup:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.UI.ToggleGroup, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.UI.ToggleGroup:GetComponent(fullTypeName) end
---@return CS.Tesvalk.Engine.UI.Toggle
function CS.Tesvalk.Engine.UI.ToggleGroup:GetFirstActiveToggle() end
---@return integer
function CS.Tesvalk.Engine.UI.ToggleGroup:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.UI.ToggleGroup:GetType() end
---@return boolean
function CS.Tesvalk.Engine.UI.ToggleGroup:IsActive() end
---@param toggle CS.Tesvalk.Engine.UI.Toggle
---@param notify? boolean
function CS.Tesvalk.Engine.UI.ToggleGroup:NotifyToggleOn(toggle, notify) end
---@param sendCallback? boolean
function CS.Tesvalk.Engine.UI.ToggleGroup:SetAllTogglesOff(sendCallback) end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.UI.ToggleGroup, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.UI.ToggleGroup:StartRoutine(routine) end
function CS.Tesvalk.Engine.UI.ToggleGroup:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.UI.ToggleGroup, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.UI.ToggleGroup:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.UI.ToggleGroup:ToString() end
---@return boolean
function CS.Tesvalk.Engine.UI.ToggleGroup:isNull() end

---@class CS.Tesvalk.Engine.UI.UIComponent
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field name string
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field transform CS.Tesvalk.Engine.Transform
CS.Tesvalk.Engine.UI.UIComponent = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.UI.UIComponent.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.UIComponent.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.UIComponent.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.UIComponent.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.UIComponent.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.UIComponent.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.UIComponent:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.UI.UIComponent, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.UI.UIComponent:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.UI.UIComponent:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.UI.UIComponent:GetType() end
---@return boolean
function CS.Tesvalk.Engine.UI.UIComponent:IsActive() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.UI.UIComponent, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.UI.UIComponent:StartRoutine(routine) end
function CS.Tesvalk.Engine.UI.UIComponent:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.UI.UIComponent, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.UI.UIComponent:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.UI.UIComponent:ToString() end
---@return boolean
function CS.Tesvalk.Engine.UI.UIComponent:isNull() end

---@class CS.Tesvalk.Engine.UI.UIEvent
---@field listenerCount integer
---@overload fun(): CS.Tesvalk.Engine.UI.UIEvent
CS.Tesvalk.Engine.UI.UIEvent = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.UIEvent.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.UIEvent.ReferenceEquals(objA, objB) end
---@param listener fun()
function CS.Tesvalk.Engine.UI.UIEvent:AddListener(listener) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.UIEvent:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.UI.UIEvent:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.UI.UIEvent:GetType() end
function CS.Tesvalk.Engine.UI.UIEvent:Invoke() end
function CS.Tesvalk.Engine.UI.UIEvent:RemoveAllListeners() end
---@param listener fun()
function CS.Tesvalk.Engine.UI.UIEvent:RemoveListener(listener) end
---@return string
function CS.Tesvalk.Engine.UI.UIEvent:ToString() end

---@class CS.Tesvalk.Engine.UI.VerticalLayoutGroup
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field childAlignment CS.Tesvalk.Engine.UI.TextAnchor
---@field childControlHeight boolean
---@field childControlWidth boolean
---@field childForceExpandHeight boolean
---@field childForceExpandWidth boolean
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field name string
---@field padding CS.Tesvalk.Engine.UI.RectOffset
---@field rectTransform CS.Tesvalk.Engine.RectTransform
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field spacing number
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.Tesvalk.Engine.UI.VerticalLayoutGroup
CS.Tesvalk.Engine.UI.VerticalLayoutGroup = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.UI.VerticalLayoutGroup.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.VerticalLayoutGroup.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.VerticalLayoutGroup.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.VerticalLayoutGroup.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.UI.VerticalLayoutGroup.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.UI.VerticalLayoutGroup.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.UI.VerticalLayoutGroup:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Tesvalk.Engine.UI.VerticalLayoutGroup, type: table): CS.Tesvalk.Engine.Component
function CS.Tesvalk.Engine.UI.VerticalLayoutGroup:GetComponent(fullTypeName) end
---@return integer
function CS.Tesvalk.Engine.UI.VerticalLayoutGroup:GetHashCode() end
---@param axis integer
---@return number
function CS.Tesvalk.Engine.UI.VerticalLayoutGroup:GetPreferredSize(axis) end
---@return table
function CS.Tesvalk.Engine.UI.VerticalLayoutGroup:GetType() end
---@return boolean
function CS.Tesvalk.Engine.UI.VerticalLayoutGroup:IsActive() end
function CS.Tesvalk.Engine.UI.VerticalLayoutGroup:SetDirty() end
function CS.Tesvalk.Engine.UI.VerticalLayoutGroup:SetLayout() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Tesvalk.Engine.UI.VerticalLayoutGroup, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Tesvalk.Engine.UI.VerticalLayoutGroup:StartRoutine(routine) end
function CS.Tesvalk.Engine.UI.VerticalLayoutGroup:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Tesvalk.Engine.UI.VerticalLayoutGroup, routine: CS.Tesvalk.Engine.Routine)
function CS.Tesvalk.Engine.UI.VerticalLayoutGroup:StopRoutine(name) end
---@return string
function CS.Tesvalk.Engine.UI.VerticalLayoutGroup:ToString() end
---@return boolean
function CS.Tesvalk.Engine.UI.VerticalLayoutGroup:isNull() end

---@class CS.Tesvalk.Engine.UserAuthorization
---@field WebCam CS.Tesvalk.Engine.UserAuthorization
---@field Microphone CS.Tesvalk.Engine.UserAuthorization
---@field value integer
CS.Tesvalk.Engine.UserAuthorization = {}

---@class CS.Tesvalk.Engine.Vector2
---@field down CS.Tesvalk.Engine.Vector2
---@field left CS.Tesvalk.Engine.Vector2
---@field negativeInfinity CS.Tesvalk.Engine.Vector2
---@field one CS.Tesvalk.Engine.Vector2
---@field positiveInfinity CS.Tesvalk.Engine.Vector2
---@field right CS.Tesvalk.Engine.Vector2
---@field up CS.Tesvalk.Engine.Vector2
---@field zero CS.Tesvalk.Engine.Vector2
---@field magnitude number
---@field normalized CS.Tesvalk.Engine.Vector2
---@field sqrMagnitude number
---@field x number
---@field y number
---@overload fun(x: number, y: number): CS.Tesvalk.Engine.Vector2
CS.Tesvalk.Engine.Vector2 = {}
---@param from CS.Tesvalk.Engine.Vector2
---@param to CS.Tesvalk.Engine.Vector2
---@return number
function CS.Tesvalk.Engine.Vector2.Angle(from, to) end
---@param vector CS.Tesvalk.Engine.Vector2
---@param maxLength number
---@return CS.Tesvalk.Engine.Vector2
function CS.Tesvalk.Engine.Vector2.ClampMagnitude(vector, maxLength) end
---@param a CS.Tesvalk.Engine.Vector2
---@param b CS.Tesvalk.Engine.Vector2
---@return number
function CS.Tesvalk.Engine.Vector2.Distance(a, b) end
---@param a CS.Tesvalk.Engine.Vector2
---@param b CS.Tesvalk.Engine.Vector2
---@return number
function CS.Tesvalk.Engine.Vector2.Dot(a, b) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Vector2.Equals(objA, objB) end
---@param a CS.Tesvalk.Engine.Vector2
---@param b CS.Tesvalk.Engine.Vector2
---@param t number
---@return CS.Tesvalk.Engine.Vector2
function CS.Tesvalk.Engine.Vector2.Lerp(a, b, t) end
---@param a CS.Tesvalk.Engine.Vector2
---@param b CS.Tesvalk.Engine.Vector2
---@param t number
---@return CS.Tesvalk.Engine.Vector2
function CS.Tesvalk.Engine.Vector2.LerpUnclamped(a, b, t) end
---@param a CS.Tesvalk.Engine.Vector2
---@param b CS.Tesvalk.Engine.Vector2
---@return CS.Tesvalk.Engine.Vector2
function CS.Tesvalk.Engine.Vector2.Max(a, b) end
---@param a CS.Tesvalk.Engine.Vector2
---@param b CS.Tesvalk.Engine.Vector2
---@return CS.Tesvalk.Engine.Vector2
function CS.Tesvalk.Engine.Vector2.Min(a, b) end
---@param current CS.Tesvalk.Engine.Vector2
---@param target CS.Tesvalk.Engine.Vector2
---@param maxDistanceDelta number
---@return CS.Tesvalk.Engine.Vector2
function CS.Tesvalk.Engine.Vector2.MoveTowards(current, target, maxDistanceDelta) end
---@param v CS.Tesvalk.Engine.Vector2
---@return CS.Tesvalk.Engine.Vector2
function CS.Tesvalk.Engine.Vector2.Perpendicular(v) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Vector2.ReferenceEquals(objA, objB) end
---@param inDirection CS.Tesvalk.Engine.Vector2
---@param inNormal CS.Tesvalk.Engine.Vector2
---@return CS.Tesvalk.Engine.Vector2
function CS.Tesvalk.Engine.Vector2.Reflect(inDirection, inNormal) end
---@param a CS.Tesvalk.Engine.Vector2
---@param b CS.Tesvalk.Engine.Vector2
---@return CS.Tesvalk.Engine.Vector2
function CS.Tesvalk.Engine.Vector2.Scale(a, b) end
---@param from CS.Tesvalk.Engine.Vector2
---@param to CS.Tesvalk.Engine.Vector2
---@return number
function CS.Tesvalk.Engine.Vector2.SignedAngle(from, to) end
---@param current CS.Tesvalk.Engine.Vector2
---@param target CS.Tesvalk.Engine.Vector2
---@param currentVelocity CS.Tesvalk.Engine.Vector2
---@param smoothTime number
---@param deltaTime number
---@return CS.Tesvalk.Engine.Vector2
---@overload fun(current: CS.Tesvalk.Engine.Vector2, target: CS.Tesvalk.Engine.Vector2, currentVelocity: CS.Tesvalk.Engine.Vector2, smoothTime: number, maxSpeed: number, deltaTime: number): CS.Tesvalk.Engine.Vector2
function CS.Tesvalk.Engine.Vector2.SmoothDamp(current, target, currentVelocity, smoothTime, deltaTime) end
---@param v CS.Tesvalk.Engine.Vector2
---@return number
function CS.Tesvalk.Engine.Vector2.SqrMagnitude(v) end
---@param obj any
---@return boolean
---@overload fun(self: CS.Tesvalk.Engine.Vector2, other: CS.Tesvalk.Engine.Vector2): boolean
function CS.Tesvalk.Engine.Vector2:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Vector2:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Vector2:GetType() end
function CS.Tesvalk.Engine.Vector2:Normalize() end
---@param scale CS.Tesvalk.Engine.Vector2
function CS.Tesvalk.Engine.Vector2:Scale(scale) end
---@param newX number
---@param newY number
function CS.Tesvalk.Engine.Vector2:Set(newX, newY) end
---@return string
---@overload fun(self: CS.Tesvalk.Engine.Vector2, format: string): string
function CS.Tesvalk.Engine.Vector2:ToString() end

---@class CS.Tesvalk.Engine.Vector3
---@field back CS.Tesvalk.Engine.Vector3
---@field down CS.Tesvalk.Engine.Vector3
---@field forward CS.Tesvalk.Engine.Vector3
---@field left CS.Tesvalk.Engine.Vector3
---@field negativeInfinity CS.Tesvalk.Engine.Vector3
---@field one CS.Tesvalk.Engine.Vector3
---@field positiveInfinity CS.Tesvalk.Engine.Vector3
---@field right CS.Tesvalk.Engine.Vector3
---@field up CS.Tesvalk.Engine.Vector3
---@field zero CS.Tesvalk.Engine.Vector3
---@field magnitude number
---@field normalized CS.Tesvalk.Engine.Vector3
---@field sqrMagnitude number
---@field x number
---@field y number
---@field z number
---@overload fun(x: number, y: number): CS.Tesvalk.Engine.Vector3
---@overload fun(x: number, y: number, z: number): CS.Tesvalk.Engine.Vector3
CS.Tesvalk.Engine.Vector3 = {}
---@param from CS.Tesvalk.Engine.Vector3
---@param to CS.Tesvalk.Engine.Vector3
---@return number
function CS.Tesvalk.Engine.Vector3.Angle(from, to) end
---@param vector CS.Tesvalk.Engine.Vector3
---@param maxLength number
---@return CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Vector3.ClampMagnitude(vector, maxLength) end
---@param a CS.Tesvalk.Engine.Vector3
---@param b CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Vector3.Cross(a, b) end
---@param a CS.Tesvalk.Engine.Vector3
---@param b CS.Tesvalk.Engine.Vector3
---@return number
function CS.Tesvalk.Engine.Vector3.Distance(a, b) end
---@param a CS.Tesvalk.Engine.Vector3
---@param b CS.Tesvalk.Engine.Vector3
---@return number
function CS.Tesvalk.Engine.Vector3.Dot(a, b) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Vector3.Equals(objA, objB) end
---@param a CS.Tesvalk.Engine.Vector3
---@param b CS.Tesvalk.Engine.Vector3
---@param t number
---@return CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Vector3.Lerp(a, b, t) end
---@param a CS.Tesvalk.Engine.Vector3
---@param b CS.Tesvalk.Engine.Vector3
---@param t number
---@return CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Vector3.LerpUnclamped(a, b, t) end
---@param v CS.Tesvalk.Engine.Vector3
---@return number
function CS.Tesvalk.Engine.Vector3.Magnitude(v) end
---@param a CS.Tesvalk.Engine.Vector3
---@param b CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Vector3.Max(a, b) end
---@param a CS.Tesvalk.Engine.Vector3
---@param b CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Vector3.Min(a, b) end
---@param current CS.Tesvalk.Engine.Vector3
---@param target CS.Tesvalk.Engine.Vector3
---@param maxDistanceDelta number
---@return CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Vector3.MoveTowards(current, target, maxDistanceDelta) end
---@param value CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Vector3.Normalize(value) end
---@param vector CS.Tesvalk.Engine.Vector3
---@param onNormal CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Vector3.Project(vector, onNormal) end
---@param vector CS.Tesvalk.Engine.Vector3
---@param planeNormal CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Vector3.ProjectOnPlane(vector, planeNormal) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Vector3.ReferenceEquals(objA, objB) end
---@param inDirection CS.Tesvalk.Engine.Vector3
---@param inNormal CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Vector3.Reflect(inDirection, inNormal) end
---@param a CS.Tesvalk.Engine.Vector3
---@param b CS.Tesvalk.Engine.Vector3
---@return CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Vector3.Scale(a, b) end
---@param from CS.Tesvalk.Engine.Vector3
---@param to CS.Tesvalk.Engine.Vector3
---@param axis CS.Tesvalk.Engine.Vector3
---@return number
function CS.Tesvalk.Engine.Vector3.SignedAngle(from, to, axis) end
---@param current CS.Tesvalk.Engine.Vector3
---@param target CS.Tesvalk.Engine.Vector3
---@param currentVelocity CS.Tesvalk.Engine.Vector3
---@param smoothTime number
---@param deltaTime number
---@return CS.Tesvalk.Engine.Vector3
---@overload fun(current: CS.Tesvalk.Engine.Vector3, target: CS.Tesvalk.Engine.Vector3, currentVelocity: CS.Tesvalk.Engine.Vector3, smoothTime: number, maxSpeed: number, deltaTime: number): CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Vector3.SmoothDamp(current, target, currentVelocity, smoothTime, deltaTime) end
---@param a CS.Tesvalk.Engine.Vector3
---@param b CS.Tesvalk.Engine.Vector3
---@return number
function CS.Tesvalk.Engine.Vector3.SqrDistance(a, b) end
---@param v CS.Tesvalk.Engine.Vector3
---@return number
function CS.Tesvalk.Engine.Vector3.SqrMagnitude(v) end
---@param obj any
---@return boolean
---@overload fun(self: CS.Tesvalk.Engine.Vector3, other: CS.Tesvalk.Engine.Vector3): boolean
function CS.Tesvalk.Engine.Vector3:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Vector3:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Vector3:GetType() end
function CS.Tesvalk.Engine.Vector3:Normalize() end
---@param scale CS.Tesvalk.Engine.Vector3
function CS.Tesvalk.Engine.Vector3:Scale(scale) end
---@param newX number
---@param newY number
---@param newZ number
function CS.Tesvalk.Engine.Vector3:Set(newX, newY, newZ) end
---@return string
---@overload fun(self: CS.Tesvalk.Engine.Vector3, format: string): string
function CS.Tesvalk.Engine.Vector3:ToString() end

---@class CS.Tesvalk.Engine.Vector4
---@field negativeInfinity CS.Tesvalk.Engine.Vector4
---@field one CS.Tesvalk.Engine.Vector4
---@field positiveInfinity CS.Tesvalk.Engine.Vector4
---@field zero CS.Tesvalk.Engine.Vector4
---@field magnitude number
---@field normalized CS.Tesvalk.Engine.Vector4
---@field sqrMagnitude number
---@field w number
---@field x number
---@field y number
---@field z number
---@overload fun(x: number, y: number): CS.Tesvalk.Engine.Vector4
---@overload fun(x: number, y: number, z: number): CS.Tesvalk.Engine.Vector4
---@overload fun(x: number, y: number, z: number, w: number): CS.Tesvalk.Engine.Vector4
CS.Tesvalk.Engine.Vector4 = {}
---@param a CS.Tesvalk.Engine.Vector4
---@param b CS.Tesvalk.Engine.Vector4
---@return number
function CS.Tesvalk.Engine.Vector4.Distance(a, b) end
---@param a CS.Tesvalk.Engine.Vector4
---@param b CS.Tesvalk.Engine.Vector4
---@return number
function CS.Tesvalk.Engine.Vector4.Dot(a, b) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Vector4.Equals(objA, objB) end
---@param a CS.Tesvalk.Engine.Vector4
---@param b CS.Tesvalk.Engine.Vector4
---@param t number
---@return CS.Tesvalk.Engine.Vector4
function CS.Tesvalk.Engine.Vector4.Lerp(a, b, t) end
---@param a CS.Tesvalk.Engine.Vector4
---@param b CS.Tesvalk.Engine.Vector4
---@param t number
---@return CS.Tesvalk.Engine.Vector4
function CS.Tesvalk.Engine.Vector4.LerpUnclamped(a, b, t) end
---@param a CS.Tesvalk.Engine.Vector4
---@param b CS.Tesvalk.Engine.Vector4
---@return CS.Tesvalk.Engine.Vector4
function CS.Tesvalk.Engine.Vector4.Max(a, b) end
---@param a CS.Tesvalk.Engine.Vector4
---@param b CS.Tesvalk.Engine.Vector4
---@return CS.Tesvalk.Engine.Vector4
function CS.Tesvalk.Engine.Vector4.Min(a, b) end
---@param current CS.Tesvalk.Engine.Vector4
---@param target CS.Tesvalk.Engine.Vector4
---@param maxDistanceDelta number
---@return CS.Tesvalk.Engine.Vector4
function CS.Tesvalk.Engine.Vector4.MoveTowards(current, target, maxDistanceDelta) end
---@param value CS.Tesvalk.Engine.Vector4
---@return CS.Tesvalk.Engine.Vector4
function CS.Tesvalk.Engine.Vector4.Normalize(value) end
---@param a CS.Tesvalk.Engine.Vector4
---@param b CS.Tesvalk.Engine.Vector4
---@return CS.Tesvalk.Engine.Vector4
function CS.Tesvalk.Engine.Vector4.Project(a, b) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.Vector4.ReferenceEquals(objA, objB) end
---@param a CS.Tesvalk.Engine.Vector4
---@param b CS.Tesvalk.Engine.Vector4
---@return CS.Tesvalk.Engine.Vector4
function CS.Tesvalk.Engine.Vector4.Scale(a, b) end
---@param obj any
---@return boolean
---@overload fun(self: CS.Tesvalk.Engine.Vector4, other: CS.Tesvalk.Engine.Vector4): boolean
function CS.Tesvalk.Engine.Vector4:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.Vector4:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.Vector4:GetType() end
function CS.Tesvalk.Engine.Vector4:Normalize() end
---@param scale CS.Tesvalk.Engine.Vector4
function CS.Tesvalk.Engine.Vector4:Scale(scale) end
---@param newX number
---@param newY number
---@param newZ number
---@param newW number
function CS.Tesvalk.Engine.Vector4:Set(newX, newY, newZ, newW) end
---@return string
---@overload fun(self: CS.Tesvalk.Engine.Vector4, format: string): string
function CS.Tesvalk.Engine.Vector4:ToString() end

---@class CS.Tesvalk.Engine.WaitForEndOfFrame
---@overload fun(): CS.Tesvalk.Engine.WaitForEndOfFrame
CS.Tesvalk.Engine.WaitForEndOfFrame = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.WaitForEndOfFrame.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.WaitForEndOfFrame.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.WaitForEndOfFrame:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.WaitForEndOfFrame:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.WaitForEndOfFrame:GetType() end
---@return string
function CS.Tesvalk.Engine.WaitForEndOfFrame:ToString() end

---@class CS.Tesvalk.Engine.WaitForSeconds
---@field seconds number
---@overload fun(seconds: number): CS.Tesvalk.Engine.WaitForSeconds
CS.Tesvalk.Engine.WaitForSeconds = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.WaitForSeconds.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.WaitForSeconds.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.WaitForSeconds:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.WaitForSeconds:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.WaitForSeconds:GetType() end
---@return string
function CS.Tesvalk.Engine.WaitForSeconds:ToString() end

---@class CS.Tesvalk.Engine.WaitForSecondsRealtime
---@field waitTime number
---@overload fun(seconds: number): CS.Tesvalk.Engine.WaitForSecondsRealtime
CS.Tesvalk.Engine.WaitForSecondsRealtime = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.WaitForSecondsRealtime.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.WaitForSecondsRealtime.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.WaitForSecondsRealtime:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.WaitForSecondsRealtime:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.WaitForSecondsRealtime:GetType() end
---@return string
function CS.Tesvalk.Engine.WaitForSecondsRealtime:ToString() end

---@class CS.Tesvalk.Engine.WebCamDevice
---@field isFrontFacing boolean
---@field name string
---@overload fun(name: string, isFrontFacing: boolean): CS.Tesvalk.Engine.WebCamDevice
CS.Tesvalk.Engine.WebCamDevice = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.WebCamDevice.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.WebCamDevice.ReferenceEquals(objA, objB) end
---@param name string
---@param isFrontFacing boolean
function CS.Tesvalk.Engine.WebCamDevice:Deconstruct(name, isFrontFacing) end
---@param obj any
---@return boolean
---@overload fun(self: CS.Tesvalk.Engine.WebCamDevice, other: CS.Tesvalk.Engine.WebCamDevice): boolean
function CS.Tesvalk.Engine.WebCamDevice:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.WebCamDevice:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.WebCamDevice:GetType() end
---@return string
function CS.Tesvalk.Engine.WebCamDevice:ToString() end

---@class CS.Tesvalk.Engine.WebCamTexture
---@field devices CS.Tesvalk.Engine.WebCamDevice[]
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field deviceName string
---@field didUpdateThisFrame boolean
---@field filterMode CS.Tesvalk.Engine.FilterMode
---@field height integer
---@field isPlaying boolean
---@field requestedFPS number
---@field requestedHeight integer
---@field requestedWidth integer
---@field texelSize CS.Tesvalk.Engine.Vector2
---@field version integer
---@field width integer
---@field wrapMode CS.Tesvalk.Engine.TextureWrapMode
---@field wrapModeU CS.Tesvalk.Engine.TextureWrapMode
---@field wrapModeV CS.Tesvalk.Engine.TextureWrapMode
---@overload fun(): CS.Tesvalk.Engine.WebCamTexture
---@overload fun(deviceName: string): CS.Tesvalk.Engine.WebCamTexture
---@overload fun(requestedWidth: integer, requestedHeight: integer): CS.Tesvalk.Engine.WebCamTexture
---@overload fun(deviceName: string, requestedWidth: integer, requestedHeight: integer, requestedFPS: integer): CS.Tesvalk.Engine.WebCamTexture
CS.Tesvalk.Engine.WebCamTexture = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Tesvalk.Engine.WebCamTexture.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.WebCamTexture.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.WebCamTexture.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.WebCamTexture.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Tesvalk.Engine.WebCamTexture.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.WebCamTexture.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.WebCamTexture:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.WebCamTexture:GetHashCode() end
---@return CS.Tesvalk.Engine.Color32[]
function CS.Tesvalk.Engine.WebCamTexture:GetPixels32() end
---@return table
function CS.Tesvalk.Engine.WebCamTexture:GetType() end
function CS.Tesvalk.Engine.WebCamTexture:Pause() end
function CS.Tesvalk.Engine.WebCamTexture:Play() end
function CS.Tesvalk.Engine.WebCamTexture:SetTextureWrapModeClamp() end
function CS.Tesvalk.Engine.WebCamTexture:SetTextureWrapModeRepeat() end
function CS.Tesvalk.Engine.WebCamTexture:Stop() end
---@return string
function CS.Tesvalk.Engine.WebCamTexture:ToString() end
---@return boolean
function CS.Tesvalk.Engine.WebCamTexture:isNull() end

---@class CS.Tesvalk.Engine.WebForm
---@overload fun(): CS.Tesvalk.Engine.WebForm
CS.Tesvalk.Engine.WebForm = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.WebForm.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.WebForm.ReferenceEquals(objA, objB) end
---@param fieldName string
---@param contents string
---@param fileName? string
---@param mimeType? string
function CS.Tesvalk.Engine.WebForm:AddBinaryData(fieldName, contents, fileName, mimeType) end
---@param fieldName string
---@param i integer
---@overload fun(self: CS.Tesvalk.Engine.WebForm, fieldName: string, value: string)
function CS.Tesvalk.Engine.WebForm:AddField(fieldName, i) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.WebForm:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.WebForm:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.WebForm:GetType() end
---@return string
function CS.Tesvalk.Engine.WebForm:ToString() end

---@class CS.Tesvalk.Engine.WebRequest
---@field DefaultMaxBytes integer
---@field MaxRedirects integer
---@field MaxUploadBytes integer
---@field allowSchemeChange boolean
---@field bytes string
---@field downloadPath string
---@field downloadProgress number
---@field downloadedBytes integer
---@field error string
---@field isDone boolean
---@field maxBytes integer
---@field method string
---@field responseCode integer
---@field text string
---@field timeout number
---@field url string
CS.Tesvalk.Engine.WebRequest = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.WebRequest.Equals(objA, objB) end
---@param url string
---@return CS.Tesvalk.Engine.WebRequest
function CS.Tesvalk.Engine.WebRequest.Get(url) end
---@param url string
---@param postData string
---@return CS.Tesvalk.Engine.WebRequest
---@overload fun(url: string, form: CS.Tesvalk.Engine.WebForm): CS.Tesvalk.Engine.WebRequest
function CS.Tesvalk.Engine.WebRequest.Post(url, postData) end
---@param url string
---@param data string
---@param contentType? string
---@return CS.Tesvalk.Engine.WebRequest
function CS.Tesvalk.Engine.WebRequest.PostBytes(url, data, contentType) end
---@param url string
---@param data string
---@return CS.Tesvalk.Engine.WebRequest
function CS.Tesvalk.Engine.WebRequest.Put(url, data) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.WebRequest.ReferenceEquals(objA, objB) end
function CS.Tesvalk.Engine.WebRequest:Abort() end
function CS.Tesvalk.Engine.WebRequest:Dispose() end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.WebRequest:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.WebRequest:GetHashCode() end
---@param name string
---@return string
function CS.Tesvalk.Engine.WebRequest:GetResponseHeader(name) end
---@return table<string, string>
function CS.Tesvalk.Engine.WebRequest:GetResponseHeaders() end
---@return table
function CS.Tesvalk.Engine.WebRequest:GetType() end
---@return CS.Tesvalk.Engine.CustomYieldInstruction
function CS.Tesvalk.Engine.WebRequest:SendWebRequest() end
---@param name string
---@param value string
function CS.Tesvalk.Engine.WebRequest:SetRequestHeader(name, value) end
---@return string
function CS.Tesvalk.Engine.WebRequest:ToString() end

---@class CS.Tesvalk.Engine.WrapMode
---@field Default CS.Tesvalk.Engine.WrapMode
---@field Once CS.Tesvalk.Engine.WrapMode
---@field Loop CS.Tesvalk.Engine.WrapMode
---@field PingPong CS.Tesvalk.Engine.WrapMode
---@field ClampForever CS.Tesvalk.Engine.WrapMode
---@field value integer
CS.Tesvalk.Engine.WrapMode = {}

---@class CS.Tesvalk.Engine.YieldInstruction
CS.Tesvalk.Engine.YieldInstruction = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.YieldInstruction.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Tesvalk.Engine.YieldInstruction.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Tesvalk.Engine.YieldInstruction:Equals(obj) end
---@return integer
function CS.Tesvalk.Engine.YieldInstruction:GetHashCode() end
---@return table
function CS.Tesvalk.Engine.YieldInstruction:GetType() end
---@return string
function CS.Tesvalk.Engine.YieldInstruction:ToString() end

---@class CS.TrackCamera
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field name string
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field targetGO CS.Tesvalk.Engine.SceneObject
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.TrackCamera
CS.TrackCamera = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.TrackCamera.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.TrackCamera.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.TrackCamera.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.TrackCamera.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.TrackCamera.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.TrackCamera.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.TrackCamera:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.TrackCamera, type: table): CS.Tesvalk.Engine.Component
function CS.TrackCamera:GetComponent(fullTypeName) end
---@return integer
function CS.TrackCamera:GetHashCode() end
---@return table
function CS.TrackCamera:GetType() end
---@param go CS.Tesvalk.Engine.SceneObject
---@param x number
---@param y number
function CS.TrackCamera:SetTargetGO(go, x, y) end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.TrackCamera, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.TrackCamera:StartRoutine(routine) end
function CS.TrackCamera:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.TrackCamera, routine: CS.Tesvalk.Engine.Routine)
function CS.TrackCamera:StopRoutine(name) end
---@return string
function CS.TrackCamera:ToString() end
---@return boolean
function CS.TrackCamera:isNull() end

---@class CS.UIFocusHelper
---@field RootName string
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field UICamera CS.Tesvalk.Engine.Component
---@field canvas CS.Tesvalk.Engine.UI.Canvas
---@field coverImage CS.Tesvalk.Engine.UI.Image
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field name string
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field target CS.Tesvalk.Engine.UI.Image
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.UIFocusHelper
CS.UIFocusHelper = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.UIFocusHelper.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.UIFocusHelper.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.UIFocusHelper.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.UIFocusHelper.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.UIFocusHelper.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.UIFocusHelper.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.UIFocusHelper:Equals(obj) end
---@param targetRectTransform CS.Tesvalk.Engine.RectTransform
function CS.UIFocusHelper:FocusOn(targetRectTransform) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.UIFocusHelper, type: table): CS.Tesvalk.Engine.Component
function CS.UIFocusHelper:GetComponent(fullTypeName) end
---@return integer
function CS.UIFocusHelper:GetHashCode() end
---@return table
function CS.UIFocusHelper:GetType() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.UIFocusHelper, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.UIFocusHelper:StartRoutine(routine) end
function CS.UIFocusHelper:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.UIFocusHelper, routine: CS.Tesvalk.Engine.Routine)
function CS.UIFocusHelper:StopRoutine(name) end
---@return string
function CS.UIFocusHelper:ToString() end
---@return boolean
function CS.UIFocusHelper:isNull() end

---@class CS.UIIphonexScale
---@field Scale number
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field name string
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.UIIphonexScale
CS.UIIphonexScale = {}
---@param width integer
---@param height integer
---@return boolean
function CS.UIIphonexScale.Applies(width, height) end
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.UIIphonexScale.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.UIIphonexScale.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.UIIphonexScale.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.UIIphonexScale.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.UIIphonexScale.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.UIIphonexScale.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.UIIphonexScale:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.UIIphonexScale, type: table): CS.Tesvalk.Engine.Component
function CS.UIIphonexScale:GetComponent(fullTypeName) end
---@return integer
function CS.UIIphonexScale:GetHashCode() end
---@return table
function CS.UIIphonexScale:GetType() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.UIIphonexScale, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.UIIphonexScale:StartRoutine(routine) end
function CS.UIIphonexScale:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.UIIphonexScale, routine: CS.Tesvalk.Engine.Routine)
function CS.UIIphonexScale:StopRoutine(name) end
---@return string
function CS.UIIphonexScale:ToString() end
---@return boolean
function CS.UIIphonexScale:isNull() end

---@class CS.UIRectLayout
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field name string
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.UIRectLayout
CS.UIRectLayout = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.UIRectLayout.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.UIRectLayout.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.UIRectLayout.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.UIRectLayout.Equals(objA, objB) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.UIRectLayout.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.UIRectLayout.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.UIRectLayout:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.UIRectLayout, type: table): CS.Tesvalk.Engine.Component
function CS.UIRectLayout:GetComponent(fullTypeName) end
---@return integer
function CS.UIRectLayout:GetHashCode() end
---@return table
function CS.UIRectLayout:GetType() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.UIRectLayout, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.UIRectLayout:StartRoutine(routine) end
function CS.UIRectLayout:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.UIRectLayout, routine: CS.Tesvalk.Engine.Routine)
function CS.UIRectLayout:StopRoutine(name) end
---@return string
function CS.UIRectLayout:ToString() end
---@return boolean
function CS.UIRectLayout:isNull() end

---@class CS.VFactor
---@field halfpi CS.VFactor
---@field mask_ integer
---@field one CS.VFactor
---@field pi CS.VFactor
---@field twoPi CS.VFactor
---@field upper_ integer
---@field zero CS.VFactor
---@field Inverse CS.VFactor
---@field IsNegative boolean
---@field IsPositive boolean
---@field IsZero boolean
---@field den integer
---@field integer integer
---@field nom integer
---@field roundInt integer
---@field single number
---@overload fun(n: integer, d: integer): CS.VFactor
CS.VFactor = {}
---@param objA any
---@param objB any
---@return boolean
function CS.VFactor.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.VFactor.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
---@overload fun(self: CS.VFactor, other: CS.VFactor): boolean
function CS.VFactor:Equals(obj) end
---@return integer
function CS.VFactor:GetHashCode() end
---@return table
function CS.VFactor:GetType() end
---@return string
function CS.VFactor:ToString() end
function CS.VFactor:strip() end

---@class CS.VInt
---@field i integer
---@field scalar number
---@overload fun(i: integer): CS.VInt
---@overload fun(f: number): CS.VInt
CS.VInt = {}
---@param objA any
---@param objB any
---@return boolean
function CS.VInt.Equals(objA, objB) end
---@param a CS.VInt
---@param b CS.VInt
---@return CS.VInt
function CS.VInt.Max(a, b) end
---@param a CS.VInt
---@param b CS.VInt
---@return CS.VInt
function CS.VInt.Min(a, b) end
---@param objA any
---@param objB any
---@return boolean
function CS.VInt.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
---@overload fun(self: CS.VInt, other: CS.VInt): boolean
function CS.VInt:Equals(obj) end
---@return integer
function CS.VInt:GetHashCode() end
---@return table
function CS.VInt:GetType() end
---@return string
function CS.VInt:ToString() end

---@class CS.VInt2
---@field Rotations integer[]
---@field zero CS.VInt2
---@field magnitude integer
---@field normalized CS.VInt2
---@field sqrMagnitude integer
---@field sqrMagnitudeLong integer
---@field x integer
---@field y integer
---@overload fun(x: integer, y: integer): CS.VInt2
CS.VInt2 = {}
---@param v CS.VInt2
---@param maxLength integer
---@return CS.VInt2
function CS.VInt2.ClampMagnitude(v, maxLength) end
---@param a CS.VInt2
---@param b CS.VInt2
---@return integer
function CS.VInt2.DetLong(a, b) end
---@param a CS.VInt2
---@param b CS.VInt2
---@return integer
function CS.VInt2.Dot(a, b) end
---@param a CS.VInt2
---@param b CS.VInt2
---@return integer
function CS.VInt2.DotLong(a, b) end
---@param objA any
---@param objB any
---@return boolean
function CS.VInt2.Equals(objA, objB) end
---@param o CS.VInt3
---@return CS.VInt2
function CS.VInt2.FromInt3XZ(o) end
---@param a CS.VInt2
---@param b CS.VInt2
---@return CS.VInt2
function CS.VInt2.Max(a, b) end
---@param a CS.VInt2
---@param b CS.VInt2
---@return CS.VInt2
function CS.VInt2.Min(a, b) end
---@param objA any
---@param objB any
---@return boolean
function CS.VInt2.ReferenceEquals(objA, objB) end
---@param v CS.VInt2
---@param r integer
---@return CS.VInt2
function CS.VInt2.Rotate(v, r) end
---@param o CS.VInt2
---@return CS.VInt3
function CS.VInt2.ToInt3XZ(o) end
---@param obj any
---@return boolean
---@overload fun(self: CS.VInt2, other: CS.VInt2): boolean
function CS.VInt2:Equals(obj) end
---@return integer
function CS.VInt2:GetHashCode() end
---@return table
function CS.VInt2:GetType() end
---@param r CS.VInt2
function CS.VInt2:Max(r) end
---@param r CS.VInt2
function CS.VInt2:Min(r) end
function CS.VInt2:Normalize() end
---@return string
function CS.VInt2:ToString() end

---@class CS.VInt3
---@field FloatPrecision number
---@field Precision integer
---@field PrecisionFactor number
---@field forward CS.VInt3
---@field half CS.VInt3
---@field one CS.VInt3
---@field right CS.VInt3
---@field up CS.VInt3
---@field zero CS.VInt3
---@field abs CS.VInt3
---@field costMagnitude integer
---@field magnitude integer
---@field magnitude2D integer
---@field safeMagnitude number
---@field safeSqrMagnitude number
---@field sqrMagnitude number
---@field sqrMagnitudeLong integer
---@field sqrMagnitudeLong2D integer
---@field unsafeSqrMagnitude integer
---@field vec3 CS.Tesvalk.Engine.Vector3
---@field worldMagnitude number
---@field x integer
---@field xz CS.VInt2
---@field y integer
---@field z integer
---@overload fun(v: CS.Tesvalk.Engine.Vector3): CS.VInt3
---@overload fun(x: integer, y: integer, z: integer): CS.VInt3
CS.VInt3 = {}
---@param a CS.VInt3
---@param b CS.VInt3
---@return number
function CS.VInt3.Angle(a, b) end
---@param a CS.VInt3
---@param b CS.VInt3
---@return CS.VFactor
function CS.VInt3.AngleInt(a, b) end
---@param a CS.VInt3
---@param b CS.VInt3
---@return CS.VInt3
function CS.VInt3.Cross(a, b) end
---@param a CS.VInt3
---@param b CS.VInt3
---@return integer
function CS.VInt3.Dot(a, b) end
---@param a CS.VInt3
---@param b CS.VInt3
---@return integer
function CS.VInt3.DotLong(a, b) end
---@param a CS.VInt3
---@param b CS.VInt3
---@return integer
function CS.VInt3.DotXZLong(a, b) end
---@param objA any
---@param objB any
---@return boolean
function CS.VInt3.Equals(objA, objB) end
---@param a CS.VInt3
---@param b CS.VInt3
---@param degree integer
---@return CS.VInt3
function CS.VInt3.GetNewDirInXYByLimitDegree(a, b, degree) end
---@param a CS.VInt3
---@param b CS.VInt3
---@param f number
---@return CS.VInt3
---@overload fun(a: CS.VInt3, b: CS.VInt3, f: CS.VFactor): CS.VInt3
---@overload fun(a: CS.VInt3, b: CS.VInt3, factorNom: integer, factorDen: integer): CS.VInt3
function CS.VInt3.Lerp(a, b, f) end
---@param from CS.VInt3
---@param to CS.VInt3
---@param dt integer
---@return CS.VInt3
function CS.VInt3.MoveTowards(from, to, dt) end
---@param objA any
---@param objB any
---@return boolean
function CS.VInt3.ReferenceEquals(objA, objB) end
---@param v CS.VInt3
---@param degree integer
---@return CS.VInt3
function CS.VInt3.VecRotationMatrix(v, degree) end
---@return CS.VInt3
function CS.VInt3:DivBy2() end
---@param obj any
---@return boolean
---@overload fun(self: CS.VInt3, other: CS.VInt3): boolean
function CS.VInt3:Equals(obj) end
---@return integer
function CS.VInt3:GetHashCode() end
---@return table
function CS.VInt3:GetType() end
---@param rhs CS.VInt3
---@return boolean
function CS.VInt3:IsEqualXZ(rhs) end
---@return CS.VInt3
function CS.VInt3:Normal2D() end
---@return integer
function CS.VInt3:Normalize() end
---@param newMagn integer
---@return CS.VInt3
function CS.VInt3:NormalizeTo(newMagn) end
---@param degree integer
---@return CS.VInt3
---@overload fun(self: CS.VInt3, radians: CS.VFactor): CS.VInt3
function CS.VInt3:RotateY(degree) end
---@return string
function CS.VInt3:ToString() end
---@param rhs CS.VInt3
---@return integer
function CS.VInt3:XZSqrMagnitude(rhs) end
CS.Vek = {}

---@class CS.Vek.AudioManager
---@field soundVolumeFactor number
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Music boolean
---@field MusicVolume number
---@field Mute boolean
---@field Name string
---@field Sound boolean
---@field SoundVolume number
---@field enabled boolean
---@field forceMute boolean
---@field isActiveAndEnabled boolean
---@field name string
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.Vek.AudioManager
CS.Vek.AudioManager = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Vek.AudioManager.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Vek.AudioManager.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Vek.AudioManager.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Vek.AudioManager.Equals(objA, objB) end
---@return CS.Vek.AudioManager
function CS.Vek.AudioManager.GetInstance() end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Vek.AudioManager.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Vek.AudioManager.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Vek.AudioManager:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Vek.AudioManager, type: table): CS.Tesvalk.Engine.Component
function CS.Vek.AudioManager:GetComponent(fullTypeName) end
---@return integer
function CS.Vek.AudioManager:GetHashCode() end
---@param slot integer
---@return number
function CS.Vek.AudioManager:GetSlotAudioLength(slot) end
---@return table
function CS.Vek.AudioManager:GetType() end
---@param volume number
function CS.Vek.AudioManager:ModifyBackgroundVolume(volume) end
---@param obj CS.Tesvalk.Engine.SceneObject
function CS.Vek.AudioManager:MuteSound(obj) end
function CS.Vek.AudioManager:PauseAll() end
function CS.Vek.AudioManager:PauseAllSlot() end
function CS.Vek.AudioManager:PauseBackground() end
---@param name string
---@param volume number
---@overload fun(self: CS.Vek.AudioManager, name: string, count: integer, volume: number)
---@overload fun(self: CS.Vek.AudioManager, name: string, count: integer, source: CS.Tesvalk.Engine.AudioSource, volume: number)
function CS.Vek.AudioManager:Play(name, volume) end
---@param name string
---@param volume number
function CS.Vek.AudioManager:Play2(name, volume) end
---@param name string
---@param volume number
---@param fadeLength number
function CS.Vek.AudioManager:PlayBackground(name, volume, fadeLength) end
---@param name string
---@param isLoop boolean
---@param volume number
---@return CS.Tesvalk.Engine.AudioSource
function CS.Vek.AudioManager:PlayInSlot(name, isLoop, volume) end
---@param name string
---@param volume number
function CS.Vek.AudioManager:PlayOneShot(name, volume) end
function CS.Vek.AudioManager:RestoreBackgroundVolume() end
function CS.Vek.AudioManager:ResumeAll() end
function CS.Vek.AudioManager:ResumeAllSlot() end
function CS.Vek.AudioManager:ResumeBackground() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Vek.AudioManager, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Vek.AudioManager:StartRoutine(routine) end
function CS.Vek.AudioManager:StopAll() end
function CS.Vek.AudioManager:StopAllRoutines() end
function CS.Vek.AudioManager:StopAllSlot() end
---@overload fun(self: CS.Vek.AudioManager, fadeLength: number)
function CS.Vek.AudioManager:StopBackground() end
---@param slot integer
function CS.Vek.AudioManager:StopBySlot(slot) end
---@param name string
---@overload fun(self: CS.Vek.AudioManager, routine: CS.Tesvalk.Engine.Routine)
function CS.Vek.AudioManager:StopRoutine(name) end
function CS.Vek.AudioManager:StopSoundEffect() end
---@return string
function CS.Vek.AudioManager:ToString() end
---@return boolean
function CS.Vek.AudioManager:isNull() end

---@class CS.Vek.Console
---@field CachedLogString string
---@field IsOn boolean
---@field MaxShownCharacters integer
---@field maxLogs integer
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field enableDrag boolean
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field isVisible boolean
---@field name string
---@field restrictLogCount boolean
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field shakeAcceleration number
---@field shakeToOpen boolean
---@field toggleKey CS.Tesvalk.Engine.KeyCode
---@field toggleKey2 CS.Tesvalk.Engine.KeyCode
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.Vek.Console
CS.Vek.Console = {}
---@param message string
---@param stackTrace string
---@param type CS.Tesvalk.Engine.LogType
---@param moduleType? string
function CS.Vek.Console.AddLog(message, stackTrace, type, moduleType) end
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Vek.Console.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Vek.Console.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Vek.Console.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Vek.Console.Equals(objA, objB) end
---@return CS.Vek.Console
function CS.Vek.Console.GetInstance() end
---@return CS.Vek.Console.Log[]
function CS.Vek.Console.GetLogs() end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Vek.Console.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Vek.Console.ReferenceEquals(objA, objB) end
---@return CS.Vek.Console
function CS.Vek.Console.TryGetInstance() end
---@param obj any
---@return boolean
function CS.Vek.Console:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Vek.Console, type: table): CS.Tesvalk.Engine.Component
function CS.Vek.Console:GetComponent(fullTypeName) end
---@return integer
function CS.Vek.Console:GetHashCode() end
---@return table
function CS.Vek.Console:GetType() end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Vek.Console, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Vek.Console:StartRoutine(routine) end
function CS.Vek.Console:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Vek.Console, routine: CS.Tesvalk.Engine.Routine)
function CS.Vek.Console:StopRoutine(name) end
---@return string
function CS.Vek.Console:ToString() end
---@return boolean
function CS.Vek.Console:isNull() end

---@class CS.Vek.Console.Log
---@field message string
---@field stackTrace string
---@field type CS.Tesvalk.Engine.LogType
---@overload fun(message: string, stackTrace: string, type: CS.Tesvalk.Engine.LogType): CS.Vek.Console.Log
CS.Vek.Console.Log = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Vek.Console.Log.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Vek.Console.Log.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Vek.Console.Log:Equals(obj) end
---@return integer
function CS.Vek.Console.Log:GetHashCode() end
---@return table
function CS.Vek.Console.Log:GetType() end
---@return string
function CS.Vek.Console.Log:ToString() end

---@class CS.Vek.GameObjectExt
CS.Vek.GameObjectExt = {}
---@param parent CS.Tesvalk.Engine.SceneObject
function CS.Vek.GameObjectExt.DestroyAllChild(parent) end
---@param objA any
---@param objB any
---@return boolean
function CS.Vek.GameObjectExt.Equals(objA, objB) end
---@param go CS.Tesvalk.Engine.SceneObject
---@param path string
---@param scriptName string
---@return table
---@overload fun(go: CS.Tesvalk.Engine.SceneObject, path: string, type: table): CS.Tesvalk.Engine.Component
function CS.Vek.GameObjectExt.FindComp(go, path, scriptName) end
---@param go CS.Tesvalk.Engine.SceneObject
---@param name string
---@param scriptName string
---@return table
---@overload fun(go: CS.Tesvalk.Engine.SceneObject, name: string, type: table): CS.Tesvalk.Engine.Component
function CS.Vek.GameObjectExt.FindCompInChild(go, name, scriptName) end
---@param go CS.Tesvalk.Engine.SceneObject
---@param path string
---@return CS.Tesvalk.Engine.SceneObject
function CS.Vek.GameObjectExt.FindGO(go, path) end
---@param go CS.Tesvalk.Engine.SceneObject
---@param name string
---@return CS.Tesvalk.Engine.SceneObject
function CS.Vek.GameObjectExt.FindGOInChild(go, name) end
---@param go CS.Tesvalk.Engine.SceneObject
---@param cb fun(go: CS.Tesvalk.Engine.SceneObject)
function CS.Vek.GameObjectExt.ForeachChild(go, cb) end
---@param objA any
---@param objB any
---@return boolean
function CS.Vek.GameObjectExt.ReferenceEquals(objA, objB) end
---@param go CS.Tesvalk.Engine.SceneObject
---@param z number
function CS.Vek.GameObjectExt.SetEulerAngles2DZ(go, z) end
---@param go CS.Tesvalk.Engine.SceneObject
---@param z number
function CS.Vek.GameObjectExt.SetLocalEulerAngles2DZ(go, z) end
---@param go CS.Tesvalk.Engine.SceneObject
---@param x number
---@param y number
function CS.Vek.GameObjectExt.SetLocalPosition2D(go, x, y) end
---@param go CS.Tesvalk.Engine.SceneObject
---@param x number
---@param y number
function CS.Vek.GameObjectExt.SetLocalScale2D(go, x, y) end
---@param go CS.Tesvalk.Engine.SceneObject
---@param x number
---@param y number
function CS.Vek.GameObjectExt.SetLocalScale2DX(go, x, y) end
---@param go CS.Tesvalk.Engine.SceneObject
---@param parent CS.Tesvalk.Engine.SceneObject
function CS.Vek.GameObjectExt.SetParent(go, parent) end
---@param go CS.Tesvalk.Engine.SceneObject
---@param x number
---@param y number
---@overload fun(go: CS.Tesvalk.Engine.SceneObject, x: number, y: number, z: number)
function CS.Vek.GameObjectExt.SetPosition2D(go, x, y) end
---@param obj any
---@return boolean
function CS.Vek.GameObjectExt:Equals(obj) end
---@return integer
function CS.Vek.GameObjectExt:GetHashCode() end
---@return table
function CS.Vek.GameObjectExt:GetType() end
---@return string
function CS.Vek.GameObjectExt:ToString() end

---@class CS.Vek.GraphicExt
CS.Vek.GraphicExt = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Vek.GraphicExt.Equals(objA, objB) end
---@param target CS.Tesvalk.Engine.UI.Graphic
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Vek.GraphicExt.PlayBlendableColor(target, endValue, duration, delay, ease, loops, onComplete) end
---@param target CS.Tesvalk.Engine.UI.Graphic
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween[]
function CS.Vek.GraphicExt.PlayBlendableColorAll(target, endValue, duration, delay, ease, loops, onComplete) end
---@param target CS.Tesvalk.Engine.UI.Graphic
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Vek.GraphicExt.PlayColor(target, endValue, duration, delay, ease, loops, onComplete) end
---@param target CS.Tesvalk.Engine.UI.Graphic
---@param endValue CS.Tesvalk.Engine.Color
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween[]
function CS.Vek.GraphicExt.PlayColorAll(target, endValue, duration, delay, ease, loops, onComplete) end
---@param target CS.Tesvalk.Engine.UI.Graphic
---@param endValue number
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween
function CS.Vek.GraphicExt.PlayFade(target, endValue, duration, delay, ease, loops, onComplete) end
---@param target CS.Tesvalk.Engine.UI.Graphic
---@param endValue number
---@param duration number
---@param delay number
---@param ease CS.Tesvalk.Engine.Tweens.Ease
---@param loops integer
---@param onComplete fun()
---@return CS.Tesvalk.Engine.Tweens.Tween[]
function CS.Vek.GraphicExt.PlayFadeAll(target, endValue, duration, delay, ease, loops, onComplete) end
---@param objA any
---@param objB any
---@return boolean
function CS.Vek.GraphicExt.ReferenceEquals(objA, objB) end
---@param target CS.Tesvalk.Engine.UI.Graphic
---@param value CS.Tesvalk.Engine.Color
---@param cantianChild boolean
function CS.Vek.GraphicExt.SetColor(target, value, cantianChild) end
---@param obj any
---@return boolean
function CS.Vek.GraphicExt:Equals(obj) end
---@return integer
function CS.Vek.GraphicExt:GetHashCode() end
---@return table
function CS.Vek.GraphicExt:GetType() end
---@return string
function CS.Vek.GraphicExt:ToString() end

---@class CS.Vek.ImageConversionExt
CS.Vek.ImageConversionExt = {}
---@param tex CS.Tesvalk.Engine.Texture2D
---@return string
---@overload fun(tex: CS.Tesvalk.Engine.Texture2D, quality: integer): string
function CS.Vek.ImageConversionExt.EncodeToJPG(tex) end
---@param tex CS.Tesvalk.Engine.Texture2D
---@return string
function CS.Vek.ImageConversionExt.EncodeToPNG(tex) end
---@param objA any
---@param objB any
---@return boolean
function CS.Vek.ImageConversionExt.Equals(objA, objB) end
---@param tex CS.Tesvalk.Engine.Texture2D
---@param data string
---@return boolean
function CS.Vek.ImageConversionExt.LoadImage(tex, data) end
---@param objA any
---@param objB any
---@return boolean
function CS.Vek.ImageConversionExt.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Vek.ImageConversionExt:Equals(obj) end
---@return integer
function CS.Vek.ImageConversionExt:GetHashCode() end
---@return table
function CS.Vek.ImageConversionExt:GetType() end
---@return string
function CS.Vek.ImageConversionExt:ToString() end

---@class CS.Vek.Log
---@field deviceName string
---@field logIgnoreModule string
---@field logLevel integer
CS.Vek.Log = {}
---@param module string
---@param format string
---@param args? any[]
---@overload fun(message: string, module: string, theObject?: CS.Tesvalk.Engine.Component)
function CS.Vek.Log.Debug(module, format, args) end
---@param objA any
---@param objB any
---@return boolean
function CS.Vek.Log.Equals(objA, objB) end
---@param module string
---@param format string
---@param args? any[]
---@overload fun(message: string, module: string, theObject?: CS.Tesvalk.Engine.Component)
function CS.Vek.Log.Error(module, format, args) end
---@param module string
---@param format string
---@param args? any[]
---@overload fun(message: string, module: string, theObject?: CS.Tesvalk.Engine.Component)
function CS.Vek.Log.Info(module, format, args) end
---@param objA any
---@param objB any
---@return boolean
function CS.Vek.Log.ReferenceEquals(objA, objB) end
---@param module string
---@param format string
---@param args? any[]
---@overload fun(message: string, module: string, theObject?: CS.Tesvalk.Engine.Component)
function CS.Vek.Log.Waring(module, format, args) end
---@param obj any
---@return boolean
function CS.Vek.Log:Equals(obj) end
---@return integer
function CS.Vek.Log:GetHashCode() end
---@return table
function CS.Vek.Log:GetType() end
---@return string
function CS.Vek.Log:ToString() end

---@class CS.Vek.Texture2DExt
CS.Vek.Texture2DExt = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Vek.Texture2DExt.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.Vek.Texture2DExt.ReferenceEquals(objA, objB) end
---@param textureObject CS.Tesvalk.Engine.Texture
function CS.Vek.Texture2DExt.SetTextureWrapModeClamp(textureObject) end
---@param textureObject CS.Tesvalk.Engine.Texture
function CS.Vek.Texture2DExt.SetTextureWrapModeRepeat(textureObject) end
---@param obj any
---@return boolean
function CS.Vek.Texture2DExt:Equals(obj) end
---@return integer
function CS.Vek.Texture2DExt:GetHashCode() end
---@return table
function CS.Vek.Texture2DExt:GetType() end
---@return string
function CS.Vek.Texture2DExt:ToString() end

---@class CS.Vek.UIEventListener
---@field clickSound string
---@field soundVolume integer
---@field InstanceId integer
---@field IsDestroyed boolean
---@field Name string
---@field customSound string
---@field enabled boolean
---@field isActiveAndEnabled boolean
---@field name string
---@field noSound boolean
---@field onClick fun(go: CS.Tesvalk.Engine.SceneObject)
---@field onClickSound fun(): string
---@field onDown fun(go: CS.Tesvalk.Engine.SceneObject)
---@field onEnter fun(go: CS.Tesvalk.Engine.SceneObject)
---@field onExit fun(go: CS.Tesvalk.Engine.SceneObject)
---@field onIntClick fun(go: CS.Tesvalk.Engine.SceneObject, index: integer)
---@field onSelect fun(go: CS.Tesvalk.Engine.SceneObject)
---@field onStringClick fun(go: CS.Tesvalk.Engine.SceneObject, index: string)
---@field onUp fun(go: CS.Tesvalk.Engine.SceneObject)
---@field onUpdateSelect fun(go: CS.Tesvalk.Engine.SceneObject)
---@field sceneObject CS.Tesvalk.Engine.SceneObject
---@field transform CS.Tesvalk.Engine.Transform
---@overload fun(): CS.Vek.UIEventListener
CS.Vek.UIEventListener = {}
---@param obj CS.Tesvalk.Engine.EngineObject
---@overload fun(obj: CS.Tesvalk.Engine.EngineObject, delaySeconds: number)
function CS.Vek.UIEventListener.Destroy(obj) end
---@param obj CS.Tesvalk.Engine.EngineObject
function CS.Vek.UIEventListener.DestroyImmediate(obj) end
---@param target CS.Tesvalk.Engine.EngineObject
function CS.Vek.UIEventListener.DontDestroyOnLoad(target) end
---@param objA any
---@param objB any
---@return boolean
function CS.Vek.UIEventListener.Equals(objA, objB) end
---@param go CS.Tesvalk.Engine.SceneObject
---@return CS.Vek.UIEventListener
---@overload fun(go: CS.Tesvalk.Engine.SceneObject, i: integer): CS.Vek.UIEventListener
---@overload fun(go: CS.Tesvalk.Engine.SceneObject, name: string): CS.Vek.UIEventListener
function CS.Vek.UIEventListener.Get(go) end
---@param original CS.Tesvalk.Engine.EngineObject
---@return CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays?: boolean): CS.Tesvalk.Engine.EngineObject
---@overload fun(original: CS.Tesvalk.Engine.EngineObject, parent: CS.Tesvalk.Engine.Transform, worldPositionStays: boolean): CS.Tesvalk.Engine.EngineObject
function CS.Vek.UIEventListener.Instantiate(original) end
---@param objA any
---@param objB any
---@return boolean
function CS.Vek.UIEventListener.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Vek.UIEventListener:Equals(obj) end
---@param fullTypeName string
---@return CS.Tesvalk.Engine.Component
---@overload fun(self: CS.Vek.UIEventListener, type: table): CS.Tesvalk.Engine.Component
function CS.Vek.UIEventListener:GetComponent(fullTypeName) end
---@return integer
function CS.Vek.UIEventListener:GetHashCode() end
---@return table
function CS.Vek.UIEventListener:GetType() end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Vek.UIEventListener:OnPointerClick(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Vek.UIEventListener:OnPointerDown(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Vek.UIEventListener:OnPointerEnter(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Vek.UIEventListener:OnPointerExit(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.PointerEventData
function CS.Vek.UIEventListener:OnPointerUp(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.BaseEventData
function CS.Vek.UIEventListener:OnSelect(eventData) end
---@param eventData CS.Tesvalk.Engine.UI.BaseEventData
function CS.Vek.UIEventListener:OnUpdateSelected(eventData) end
---@param routine table|function|thread
---@return CS.Tesvalk.Engine.Routine
---@overload fun(self: CS.Vek.UIEventListener, name: string, routine: table|function|thread): CS.Tesvalk.Engine.Routine
function CS.Vek.UIEventListener:StartRoutine(routine) end
function CS.Vek.UIEventListener:StopAllRoutines() end
---@param name string
---@overload fun(self: CS.Vek.UIEventListener, routine: CS.Tesvalk.Engine.Routine)
function CS.Vek.UIEventListener:StopRoutine(name) end
---@return string
function CS.Vek.UIEventListener:ToString() end
---@return boolean
function CS.Vek.UIEventListener:isNull() end

---@class CS.Vek.UIExtent
CS.Vek.UIExtent = {}
---@param objA any
---@param objB any
---@return boolean
function CS.Vek.UIExtent.Equals(objA, objB) end
---@param go CS.Tesvalk.Engine.SceneObject
---@param path string
---@param type table
---@return CS.Tesvalk.Engine.Component
function CS.Vek.UIExtent.GetUIComponent(go, path, type) end
---@param go CS.Tesvalk.Engine.SceneObject
---@param path string
---@return CS.Vek.UIEventListener
---@overload fun(go: CS.Tesvalk.Engine.SceneObject, path: string, index: integer): CS.Vek.UIEventListener
---@overload fun(go: CS.Tesvalk.Engine.SceneObject, path: string, name: string): CS.Vek.UIEventListener
function CS.Vek.UIExtent.GetUIListener(go, path) end
---@param objA any
---@param objB any
---@return boolean
function CS.Vek.UIExtent.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.Vek.UIExtent:Equals(obj) end
---@return integer
function CS.Vek.UIExtent:GetHashCode() end
---@return table
function CS.Vek.UIExtent:GetType() end
---@return string
function CS.Vek.UIExtent:ToString() end

---@class CS.WavConverter
---@field HeaderSize integer
CS.WavConverter = {}
---@param samples number[]
---@param channels integer
---@param frequency integer
---@return string
function CS.WavConverter.Encode(samples, channels, frequency) end
---@param objA any
---@param objB any
---@return boolean
function CS.WavConverter.Equals(objA, objB) end
---@param clip CS.Tesvalk.Engine.AudioClip
---@return string
function CS.WavConverter.FromAudioClip(clip) end
---@param objA any
---@param objB any
---@return boolean
function CS.WavConverter.ReferenceEquals(objA, objB) end
---@param bytes string
---@param name string
---@return CS.Tesvalk.Engine.AudioClip
function CS.WavConverter.ToAudioClip(bytes, name) end
---@param sample number
---@return integer
function CS.WavConverter.ToPcm16(sample) end
---@param obj any
---@return boolean
function CS.WavConverter:Equals(obj) end
---@return integer
function CS.WavConverter:GetHashCode() end
---@return table
function CS.WavConverter:GetType() end
---@return string
function CS.WavConverter:ToString() end

---@class CS.ZipUtility
---@field MaxUnpackRatio number
---@field MaxUnpackedBytes integer
---@field RatioFreeBytes integer
CS.ZipUtility = {}
---@param objA any
---@param objB any
---@return boolean
function CS.ZipUtility.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.ZipUtility.ReferenceEquals(objA, objB) end
---@param _fileBytes string
---@param _outputPath string
---@param _password? string
---@param _unzipCallback? CS.ZipUtility.UnzipCallback
---@return boolean
---@overload fun(_inputStream: CS.System.IO.Stream, _outputPath: string, _password?: string, _unzipCallback?: CS.ZipUtility.UnzipCallback): boolean
---@overload fun(_filePathName: string, _outputPath: string, _password?: string, _unzipCallback?: CS.ZipUtility.UnzipCallback): boolean
function CS.ZipUtility.UnzipFile(_fileBytes, _outputPath, _password, _unzipCallback) end
---@param _fileBytes string
---@param _outputPath string
---@param _password? string
---@param _unzipCallback? CS.ZipUtility.UnzipLuaCallback
---@return boolean
---@overload fun(_filePathName: string, _outputPath: string, _password?: string, _unzipCallback?: CS.ZipUtility.UnzipLuaCallback): boolean
function CS.ZipUtility.UnzipFileByLua(_fileBytes, _outputPath, _password, _unzipCallback) end
---@param _fileOrDirectoryArray string[]
---@param _outputPathName string
---@param _password? string
---@param _zipCallback? CS.ZipUtility.ZipCallback
---@param zipToDir? string
---@return boolean
function CS.ZipUtility.Zip(_fileOrDirectoryArray, _outputPathName, _password, _zipCallback, zipToDir) end
---@param _fileOrDirectoryArray string[]
---@param _outputPathName string
---@param _password? string
---@param _zipCallback? CS.ZipUtility.ZipLuaCallback
---@return boolean
function CS.ZipUtility.ZipByLua(_fileOrDirectoryArray, _outputPathName, _password, _zipCallback) end
---@param obj any
---@return boolean
function CS.ZipUtility:Equals(obj) end
---@return integer
function CS.ZipUtility:GetHashCode() end
---@return table
function CS.ZipUtility:GetType() end
---@return string
function CS.ZipUtility:ToString() end

---@class CS.ZipUtility.UnzipLuaCallback
---@field OnFinishedCB fun(obj: boolean)
---@field OnPostUnzipCB fun(obj: CS.ICSharpCode.SharpZipLib.Zip.ZipEntry)
---@field OnPreUnzipCB fun(_entry: CS.ICSharpCode.SharpZipLib.Zip.ZipEntry): boolean
---@overload fun(): CS.ZipUtility.UnzipLuaCallback
CS.ZipUtility.UnzipLuaCallback = {}
---@param objA any
---@param objB any
---@return boolean
function CS.ZipUtility.UnzipLuaCallback.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.ZipUtility.UnzipLuaCallback.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.ZipUtility.UnzipLuaCallback:Equals(obj) end
---@return integer
function CS.ZipUtility.UnzipLuaCallback:GetHashCode() end
---@return table
function CS.ZipUtility.UnzipLuaCallback:GetType() end
---@param _result boolean
function CS.ZipUtility.UnzipLuaCallback:OnFinished(_result) end
---@param _entry CS.ICSharpCode.SharpZipLib.Zip.ZipEntry
function CS.ZipUtility.UnzipLuaCallback:OnPostUnzip(_entry) end
---@param _entry CS.ICSharpCode.SharpZipLib.Zip.ZipEntry
---@return boolean
function CS.ZipUtility.UnzipLuaCallback:OnPreUnzip(_entry) end
---@return string
function CS.ZipUtility.UnzipLuaCallback:ToString() end

---@class CS.ZipUtility.ZipLuaCallback
---@field OnFinishedCB fun(obj: boolean)
---@field OnPostZipCB fun(obj: CS.ICSharpCode.SharpZipLib.Zip.ZipEntry)
---@field OnPreZipCB fun(_entry: CS.ICSharpCode.SharpZipLib.Zip.ZipEntry): boolean
---@overload fun(): CS.ZipUtility.ZipLuaCallback
CS.ZipUtility.ZipLuaCallback = {}
---@param objA any
---@param objB any
---@return boolean
function CS.ZipUtility.ZipLuaCallback.Equals(objA, objB) end
---@param objA any
---@param objB any
---@return boolean
function CS.ZipUtility.ZipLuaCallback.ReferenceEquals(objA, objB) end
---@param obj any
---@return boolean
function CS.ZipUtility.ZipLuaCallback:Equals(obj) end
---@return integer
function CS.ZipUtility.ZipLuaCallback:GetHashCode() end
---@return table
function CS.ZipUtility.ZipLuaCallback:GetType() end
---@param _result boolean
function CS.ZipUtility.ZipLuaCallback:OnFinished(_result) end
---@param _entry CS.ICSharpCode.SharpZipLib.Zip.ZipEntry
function CS.ZipUtility.ZipLuaCallback:OnPostZip(_entry) end
---@param _entry CS.ICSharpCode.SharpZipLib.Zip.ZipEntry
---@return boolean
function CS.ZipUtility.ZipLuaCallback:OnPreZip(_entry) end
---@return string
function CS.ZipUtility.ZipLuaCallback:ToString() end
